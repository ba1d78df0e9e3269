/*
 * Measures pool traffic at a constant load. Setup registers a crate template with a pool manager
 * and adds a Cycler, whose frame hook does the work each time the runtime steps. The Cycler gives
 * back its oldest crates and takes as many new ones, parenting them to the layout. Both the
 * printed byte count and the timed frames come from stepping this one scene.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Korvel;
using Pair = SerializationTypes.KeyValuePair<string, Korvel.PooledObject[]>;

namespace Benchmarks.Pooling;

/// <summary>
/// Frames in which 20 pooled objects a frame are taken into a layout, flown there when asked, and 20 older ones
/// given back, 200 in use at a time; once the pool is warm no frame may allocate.
/// </summary>
[MemoryDiagnoser]
public class PoolFrameBenchmark
{
    const int Frames = 600;
    const int InUse = 200;
    const int PerFrame = 20;
    Runtime runtime = null!;

    [Params(false, true)]
    public bool Fly { get; set; }

    sealed class Crate : PooledObject
    {
        internal PoolManager Pools = null!;

        internal override void OnObjectSpawn() => CachedSceneObject.SetActive(true);

        internal override void OnObjectRelease() => CachedSceneObject.SetActive(false);

        internal override void Release() => Pools.ReturnToPoolByName(this);
    }

    sealed class Cycler : Component
    {
        internal PoolManager Pools = null!;
        internal Transform Layout = null!;
        internal bool Fly;
        /// <summary>
        /// A ring of crates in the order they were taken: next points at the oldest, or at a slot
        /// still null during the first lap. At 20 a frame, a crate stays out for 200 / 20 = 10
        /// frames.
        /// </summary>
        readonly Crate?[] inUse = new Crate?[InUse];
        int next;

        protected override void OnFrame()
        {
            for (int i = 0; i < PerFrame; i++)
            {
                // Giving back before taking keeps at most 200 crates out; the other order would
                // need a 201st.
                inUse[next]?.Release();
                var crate = (Crate)Pools.GetFromPool("Crate")!;
                // Release reads this field, so it must be set before the crate's slot comes round
                // again.
                crate.Pools = Pools;
                crate.Transform.SetParent(Layout);
                if (Fly) crate.SpawnToLayout(Vector3.Zero, Vector3.Zero, null);
                inUse[next] = crate;
                next = (next + 1) % InUse;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        runtime = Runtime.Reset();
        var template = SceneObject.Template("Crate");
        new SceneObject("Visual", template.Transform).Add(new MeshRenderer { Shape = PrimitiveShape.Box });
        template.Add(new Crate());
        runtime.BuildScene(() =>
        {
            var manager = new SceneObject("Manager");
            var pools = manager.Add(new PoolManager { PoolObjects = new(new Pair("Props", [template.GetComponent<Crate>()!])) });
            var pile = new SceneObject("Pile").Add(new ItemLayout { Spacing = new Vector3(1, 0.2f, 1), Columns = 4, Rows = 4 });
            manager.Add(new Cycler { Pools = pools, Layout = pile.Transform, Fly = Fly });
        });
        // The 600 unmeasured frames take the ring round 600 * 20 / 200 = 60 times before counting
        // starts.
        double bytes = SteadyFrames.BytesPerFrame(() => runtime.Step(1f / 60), Frames, Frames);
        Console.WriteLine($"// pools (fly: {Fly}): {bytes:0.##} bytes allocated per warm frame of {PerFrame} takes and give-backs");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SixHundredFrames()
    {
        for (int i = 0; i < Frames; i++) runtime.Step(1f / 60);
    }
}
