/*
 * Builds a small scene in code that puts the renderer through a moving texture, a material changed
 * for one object, particles and a trail. Register hands Build to the runtime under the scene's
 * index, and loading that scene runs it. Build paints its two textures pixel by pixel through Put,
 * so it needs no image files. After that the movement comes from two components: Scroller shifts
 * the belt's texture and Circler carries the comet that leaves the trail.
 */
using Engine;

namespace Korvel.App;

/// <summary>
/// A look at the engine's drawing on its own, chosen with --scene 90: a scrolling belt, a greyed copy of a shared
/// material beside the coloured original, a looping burst of particles and a circling trail.
/// </summary>
static class EngineDemoScene
{
    public const int Index = 90;

    public static void Register(Runtime runtime) => runtime.RegisterScene(Index, Build);

    sealed class Scroller : Component
    {
        public float Speed;

        protected override void OnFrame()
        {
            // Needs a MeshRenderer on the same object, so Build adds that one first.
            var m = GetComponent<MeshRenderer>()!.Material;
            // The remainder keeps the offset between -1 and 0 for a positive Speed, as % takes the
            // sign of its left side. A whole tile looks the same as none, so the jump back is not
            // seen; at 0.8 it comes every 1.25 seconds.
            m.MainTextureOffset = new Vector2(0, (m.MainTextureOffset.Y - Speed * Time.DeltaTime) % 1f);
        }
    }

    sealed class Circler : Component
    {
        public float Radius = 2f;
        public Vector3 Centre;

        protected override void OnFrame()
        {
            float a = Time.Now * 2.5f;
            // Worked out from the clock rather than added up frame by frame, so the path does not
            // drift with the frame rate. At 2.5 radians a second a turn takes about 2.5 seconds,
            // and the height rises and falls three times in it.
            Transform.Position = Centre + new Vector3(MathF.Cos(a) * Radius, 0.3f * MathF.Sin(3 * a), MathF.Sin(a) * Radius);
        }
    }

    static void Build()
    {
        var cam = new SceneObject("Camera");
        cam.Transform.Position = new Vector3(0, 7, -9);
        cam.Transform.LocalEulerAngles = new Vector3(32, 0, 0);
        cam.Add(new Camera { FieldOfView = 60, Background = new Color(0.16f, 0.18f, 0.24f) });

        var belt = new SceneObject("Belt");
        belt.Transform.Position = new Vector3(-2.5f, 0, 2);
        belt.Transform.LocalScale = new Vector3(2, 1, 10);
        belt.Add(new MeshRenderer
        {
            Shape = PrimitiveShape.Plane,
            SharedMaterial = new Material { Name = "Belt", BaseMap = Stripes(), MainTextureScale = new Vector2(1, 5) },
        });
        belt.Add(new Scroller { Speed = 0.8f });

        var shared = new Material { Name = "Crate", BaseMap = Checker() };
        var coloured = new SceneObject("Coloured");
        coloured.Transform.Position = new Vector3(1.2f, 0.6f, 0);
        coloured.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        coloured.Add(new MeshRenderer { SharedMaterial = shared });
        var greyed = new SceneObject("Greyed");
        greyed.Transform.Position = new Vector3(3.2f, 0.6f, 0);
        greyed.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        // Goes through Material, not SharedMaterial, so the grey stays on this crate; set on the
        // shared one it would grey the coloured crate too.
        greyed.Add(new MeshRenderer { SharedMaterial = shared }).Material.SetFloat("_GrayscaleAmount", 1f);

        var burst = new SceneObject("Burst");
        burst.Transform.Position = new Vector3(2.2f, 0.2f, 4);
        // Each 1.2-second round throws its 60 particles at once at time 0. The longest lifetime is
        // also 1.2 seconds, so one burst has faded by about the time the next starts.
        burst.Add(new ParticleSystem
        {
            Duration = 1.2f, Looping = true, PlayOnActivate = true, Bursts = [new ParticleBurst(0f, 60)],
            StartSpeed = new ParticleRange(3f, 6f), StartLifetime = new ParticleRange(0.8f, 1.2f), StartSize = new ParticleRange(0.15f, 0.35f),
            GravityModifier = 0.8f, ConeAngle = 35f, StartColor = new Color(1f, 0.85f, 0.2f), EndColor = new Color(1f, 0.2f, 0.1f, 0f),
        });

        var comet = new SceneObject("Comet");
        comet.Add(new Circler { Centre = new Vector3(0.5f, 1.5f, 6) });
        comet.Add(new MeshRenderer { Shape = PrimitiveShape.Sphere, Color = new Color(0.6f, 0.95f, 1f) });
        comet.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
        // In 0.8 seconds the comet turns 2 radians, so the ribbon covers about a third of the
        // circle.
        comet.Add(new TrailRenderer { Time = 0.8f, Width = 0.3f, Color = new Color(0.4f, 0.9f, 1f), EndColor = new Color(0.2f, 0.3f, 1f, 0f) });
    }

    static Texture Stripes()
    {
        var t = new Texture("belt stripes", 32, 32);
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                // The band fills 8 of the 32 rows; the belt repeats the texture five times along
                // its length and so shows five bands. The band wins over the rim where they meet.
                bool band = y < 8;
                bool rim = x < 2 || x >= 30;
                Put(t, x, y, band ? (byte)235 : rim ? (byte)40 : (byte)70, band ? (byte)180 : rim ? (byte)40 : (byte)72, band ? (byte)40 : rim ? (byte)44 : (byte)80);
            }
        return t;
    }

    static Texture Checker()
    {
        var t = new Texture("crate checker", 32, 32);
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                // Squares of 8 pixels, four to a side: at x 9, y 3 the sum is 1 + 0, odd, while at
                // x 9, y 9 it is 2, even.
                bool odd = ((x / 8) + (y / 8)) % 2 == 1;
                Put(t, x, y, odd ? (byte)230 : (byte)40, odd ? (byte)70 : (byte)160, odd ? (byte)60 : (byte)230);
            }
        return t;
    }

    static void Put(Texture t, int x, int y, byte r, byte g, byte b)
    {
        // Pixels lie row by row, four bytes each: x 1, y 2 in a texture 32 wide starts at (64 + 1)
        // * 4 = 260.
        int i = (y * t.Width + x) * 4;
        t.Pixels[i] = r;
        t.Pixels[i + 1] = g;
        t.Pixels[i + 2] = b;
        t.Pixels[i + 3] = 255;
    }
}
