using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The axe's pool template: a root on its own kinematic body with a trigger box, the spinning visual as its first
/// child, a speed line and a trail shown in flight, and the impact burst.
/// </summary>
public static class AxeTemplate
{
    const float Speed = 28f;

    public static AxeProjectile Build(string name, Action<Transform> buildVisual)
    {
        var root = SceneObject.Template(name);
        buildVisual(new SceneObject("Visual", root.Transform).Transform);
        root.Add(new Rigidbody());
        var box = root.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0.05f, 0.05f, 0f), Size = new Vector3(0.4f, 0.8f, 0.3f) });

        var line = ScenePart.Make("SpeedLine", root.Transform, PrimitiveShape.Box, new Vector3(0f, 0f, -0.6f), new Vector3(0.03f, 0.03f, 1f),
            Color.White.WithAlpha(0.5f));

        var trail = new SceneObject("Trail", root.Transform).Add(new TrailRenderer
        {
            Time = 0.15f,
            Width = 0.25f,
            Color = Color.White.WithAlpha(0.6f),
        });

        var impact = new SceneObject("Impact", root.Transform).Add(new ParticleSystem
        {
            Duration = 0.5f,
            Bursts = [new ParticleBurst(0f, 12)],
            StartLifetime = new ParticleRange(0.25f, 0.45f),
            StartSpeed = new ParticleRange(2f, 4f),
            StartSize = new ParticleRange(0.08f, 0.16f),
            StartColor = Color.Rgb(255, 236, 170),
            ConeAngle = 80f,
        });

        return root.Add(new AxeProjectile
        {
            speed = Speed,
            impactEffect = impact,
            Collider = box,
            lineRenderer = line,
            trailRenderer = trail,
        });
    }
}
