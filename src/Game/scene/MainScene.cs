using Engine;

namespace Korvel.Scenes;

/// <summary>The level scene: a track along +Z, the runner on it and the camera behind.</summary>
public static class MainScene
{
    public static void Build()
    {
        PoolTemplates.AddPoolManager(ServicesData.Build().Manager);

        var ground = new SceneObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0, -0.05f, 100);
        ground.Transform.LocalScale = new Vector3(6, 0.1f, 220);
        ground.Add(new MeshRenderer { Shape = PrimitiveShape.Box, Color = Color.Rgb(92, 170, 84) });

        for (int i = 0; i < 40; i++)
        {
            var stripe = new SceneObject("Stripe", ground.Transform);
            stripe.Transform.LocalPosition = new Vector3(0, 0.51f, -0.5f + i / 40f);
            stripe.Transform.LocalScale = new Vector3(0.05f, 0.02f, 0.01f);
            stripe.Add(new MeshRenderer { Shape = PrimitiveShape.Box, Color = Color.White });
        }

        var runner = new SceneObject("Runner");
        runner.Add(new PlaceholderWalker { Speed = 6 });
        var body = new SceneObject("Body", runner.Transform);
        body.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        body.Transform.LocalScale = new Vector3(0.7f, 0.9f, 0.7f);
        body.Add(new MeshRenderer { Shape = PrimitiveShape.Capsule, Color = Color.Rgb(240, 120, 60) });
        var head = new SceneObject("Head", runner.Transform);
        head.Transform.LocalPosition = new Vector3(0, 2.1f, 0);
        head.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        head.Add(new MeshRenderer { Shape = PrimitiveShape.Sphere, Color = Color.Rgb(250, 210, 170) });

        var cam = new SceneObject("Camera", runner.Transform);
        cam.Transform.LocalPosition = new Vector3(0, 6, -8);
        cam.Transform.LocalEulerAngles = new Vector3(28, 0, 0);
        cam.Add(new Camera { FieldOfView = 60 });
    }
}
