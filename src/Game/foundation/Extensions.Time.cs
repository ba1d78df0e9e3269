namespace Korvel;

public static partial class Extensions
{
    /// <summary>Minutes and seconds, two digits each; whole hours are dropped.</summary>
    public static string ToTimerString(this float seconds)
    {
        int minutes = (int)(seconds / 60f) % 60;
        int rest = (int)(seconds % 60f);
        return string.Format("{0:00}:{1:00}", minutes, rest);
    }

    public static int ToMilliseconds(this int seconds) => unchecked(seconds * 1000);

    public static int ToMilliseconds(this float seconds) => (int)(seconds * 1000f);
}
