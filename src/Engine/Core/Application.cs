namespace Engine;

public static class Application
{
    public const int DefaultFrameRate = 60;

    /// <summary>Frames a second the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;
}
