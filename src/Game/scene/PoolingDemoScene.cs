/*
 * Shows the pools at work without a level being played. Register hands Build to the runtime; Build
 * sets up the services and the pool manager, then a camera, a floor, two layouts and a Feeder in
 * one area. Two timers drive the Feeder: Feed alternates sheets and bills, freeing the oldest item
 * of a full layout before taking a new one, and PopUp shows a running total. The pool manager must
 * be in place before the Feeder's first beat, which reaches it through Manager.Instance.
 */
using Engine;

namespace Korvel.Scenes;

/// <summary>
/// A look at the pools on their own, chosen with --scene 92: sheets fly into a stack and bills into a pile, the
/// oldest go back to their pools without leaving gaps, and the HUD pops up the amounts collected.
/// </summary>
public static class PoolingDemoScene
{
    public const int Index = 92;

    public static void Register(Runtime runtime) => runtime.RegisterScene(Index, Build);

    /// <summary>Takes an item a beat, flies it into its layout, and gives the oldest back once a layout is full.</summary>
    sealed class Feeder : Component
    {
        static readonly Action<Feeder, PooledObject> Landed = static (_, item) => Land(item);

        public ItemLayout Stack = null!;
        public ItemLayout Pile = null!;
        int beat;
        float collected;

        protected override void OnCreated()
        {
            InvokeRepeating(Feed, 0.1f, 0.3f);
            InvokeRepeating(PopUp, 0.5f, 1.2f);
        }

        void Feed()
        {
            // The counter moves on even when the pool gives nothing, so a missed sheet is still
            // followed by a bill.
            bool sheet = beat++ % 2 == 0;
            var layout = sheet ? Stack : Pile;
            var from = Transform.TransformPoint(sheet ? new Vector3(-2.6f, 1.6f, 0f) : new Vector3(2.8f, 1.6f, 0f));
            var pools = Manager.Instance.PoolManager;
            ReleaseOldestWhenFull(layout.Transform);
            if (pools.GetFromPool(sheet ? PoolType.PT_Paper.Paper : PoolType.PT_Money.Money) is not { } item) return;
            item.Transform.SetParent(layout.Transform, false);
            // The last child is the newest item; ReleaseOldestWhenFull reads the child order as
            // age, so this keeps it true.
            item.Transform.SetAsLastSibling();
            item.Transform.GetChild(0).SceneObject.Hide();
            item.SpawnToLayout(from, new Vector3(0, sheet ? 0 : 20, 0), ItemCall<Feeder, PooledObject>.Of(Landed, this, item));
        }

        static void ReleaseOldestWhenFull(Transform layout)
        {
            PooledObject? oldest = null;
            int shown = 0;
            for (int i = 0; i < layout.ChildCount; i++)
            {
                var child = layout.GetChild(i).SceneObject;
                if (!child.ActiveSelf) continue;
                oldest ??= child.GetComponent<PooledObject>();
                shown++;
            }
            // Release waits until the loop is done, so the child list is not changed while it is
            // walked. With 12 shown the oldest goes and the incoming item makes 12 again; with 11
            // nothing goes.
            if (shown >= 12) oldest!.Release();
        }

        static void Land(PooledObject item)
        {
            var pools = Manager.Instance.PoolManager;
            if (pools.GetFromPool<ParticleEffect>(PoolType.PT_ParticleEffects.Paper_VFX) is not { } effect) return;
            effect.Transform.Position = item.Transform.Position + new Vector3(0, 0.2f, 0);
            effect.PlayParticle();
        }

        void PopUp()
        {
            // Added before the pool is asked, so a skipped pop-up still counts and the next one
            // shows the larger total.
            collected += 25;
            var pools = Manager.Instance.PoolManager;
            if (pools.GetFromPool<CollectibleUI>(PoolType.PT_Money.CollectCollectibleUI) is not { } popUp) return;
            popUp.SpawnUI(collected);
        }
    }

    static void Build()
    {
        var services = ServicesData.Build(Levels.All);
        PoolTemplates.AddPoolManager(services.Manager);

        // Far from the levels, so only the demo is in view.
        var area = new SceneObject("PoolingDemo");
        area.Transform.Position = new Vector3(60, 0, 0);

        var cam = new SceneObject("Camera", area.Transform);
        cam.Transform.LocalPosition = new Vector3(0, 5, -6);
        // Looking down 35 degrees from 5 up and 6 back, the view's centre meets the floor near z =
        // 1.1, close to the layouts at 1.5.
        cam.Transform.LocalEulerAngles = new Vector3(35, 0, 0);
        cam.Add(new Camera { FieldOfView = 60, Background = new Color(0.55f, 0.75f, 0.9f) });

        ScenePart.Make("Floor", area.Transform, PrimitiveShape.Plane, Vector3.Zero, new Vector3(14, 1, 14), Color.Rgb(200, 190, 170));

        var stack = Layout(area.Transform, "Stack", new Vector3(-1.3f, 0.02f, 1.5f), new ItemLayout { Spacing = new Vector3(0, 0.06f, 0) });
        var pile = Layout(area.Transform, "Pile", new Vector3(1.5f, 0.03f, 1.5f),
            new ItemLayout { Spacing = new Vector3(0.8f, 0.07f, 0.45f), Columns = 2, Rows = 2 });
        area.Add(new Feeder { Stack = stack, Pile = pile });
    }

    static ItemLayout Layout(Transform parent, string name, Vector3 position, ItemLayout layout)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        return o.Add(layout);
    }
}
