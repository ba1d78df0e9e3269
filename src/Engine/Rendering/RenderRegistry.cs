namespace Engine;

/// <summary>What the host draws: the live renderers and cameras of the current runtime.</summary>
public sealed class RenderRegistry : RuntimeSystem
{
    public ActiveSet<MeshRenderer> Renderers { get; } = new();

    public ActiveSet<Camera> Cameras { get; } = new();

    public ActiveSet<ParticleSystem> ParticleSystems { get; } = new();

    public ActiveSet<TrailRenderer> Trails { get; } = new();

    public static RenderRegistry Current => Runtime.Current.System<RenderRegistry>();

    /// <summary>The camera the scene is seen through: the live one of the lowest depth.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < Cameras.Count; i++)
                if (best == null || Cameras[i].Depth < best.Depth) best = Cameras[i];
            return best;
        }
    }
}
