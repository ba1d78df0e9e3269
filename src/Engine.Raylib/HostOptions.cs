/*
 * Turns the command line into the settings that Host runs on. Parse walks the arguments once,
 * replacing the record with a changed copy for each option it reads, and gives up with a logged
 * error and null at the first one it can't. Rules that span two options are checked after the
 * walk, so options may come in any order, and a repeated one takes its last value.
 */
using System.Globalization;

namespace Engine.Raylib;

/// <summary>The command line the desktop host understands.</summary>
public sealed record HostOptions
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null sets no limit: a headless run then never ends by itself, and a window runs until it is
    /// closed.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDir { get; init; }
    public int Scene { get; init; }
    public string? Input { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    public const string Usage =
        "options: --headless  --frames N  --screenshot FILE.png  --data-dir DIR  --scene INDEX  --size WxH  --input SCRIPT";

    /// <summary>Reads the arguments; null with an error line when one cannot be understood.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Moves i past the value it returns, so the loop doesn't read that value as an option;
            // null when the option is the last argument.
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (a)
            {
                case "--headless": o = o with { Headless = true }; break;
                // NumberStyles.None takes digits alone, so "-5", "+5" and " 5" fail. A failed
                // guard falls to default, where the option is still named correctly because a was
                // read before Next moved i.
                case "--frames" when int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out int f) && f > 0:
                    o = o with { Frames = f }; break;
                case "--screenshot" when Next() is { Length: > 0 } file: o = o with { Screenshot = file }; break;
                case "--data-dir" when Next() is { Length: > 0 } dir: o = o with { DataDir = dir }; break;
                case "--scene" when int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out int s):
                    o = o with { Scene = s }; break;
                case "--input" when Next() is { Length: > 0 } script: o = o with { Input = script }; break;
                case "--size" when Next() is { } size && ParseSize(size) is (int w, int h):
                    o = o with { Width = w, Height = h }; break;
                default:
                    Log.Error($"Cannot understand the option '{a}'. {Usage}");
                    return null;
            }
        }
        if (o.Screenshot != null && o.Frames == null)
        {
            Log.Error("--screenshot needs --frames: the picture is of the last frame");
            return null;
        }
        return o;
    }

    /// <summary>
    /// "540x960" gives (540, 960); "540X960", "540x" and "63x960" give null, since the split is on
    /// a small x and each side must lie in 64 to 8192.
    /// </summary>
    static (int, int)? ParseSize(string s)
    {
        var parts = s.Split('x');
        return parts.Length == 2 &&
               int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) &&
               int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) &&
               w is >= 64 and <= 8192 && h is >= 64 and <= 8192
            ? (w, h)
            : null;
    }
}
