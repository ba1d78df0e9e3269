namespace Korvel;

/// <summary>Tween ids shared by every object that uses them: one kill stops them all.</summary>
public static class TweenID
{
    public const string PaperRoll = "PaperRoll";
    public const string CollectibleUI = "CollectibleUI";
    public const string UnlockableSlider = "UnlockableSlider";
    public const string Unlocking = "Unlocking";
}
