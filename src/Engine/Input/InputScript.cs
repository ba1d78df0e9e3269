using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Input read from a file instead of the mouse and keys, frame by frame, so a run can be repeated exactly (for
/// screenshots of later moments of play, and for tests that play a level through). One command a line, '#' starts
/// a comment: <c>FRAME touch X Y</c> puts the finger down, or moves it, at window pixel (X, Y) from the top left, and while it
/// stays down it glides there from its last touch, one step a frame; <c>FRAME release</c> lifts it (in the frame of its touch, a tap shorter than a frame);
/// <c>FRAME key NAME down|up</c> holds or lets go of a key (<see cref="Key"/> names).
/// </summary>
public sealed class InputScript
{
    /// <summary>A script of a whole level takes a few kilobytes; this leaves room for long ones.</summary>
    public const int MaxBytes = 1 << 20;

    const int ShownLine = 80;

    readonly record struct Command(int Frame, string Kind, Vector2 At, Key Key, bool Down);

    readonly List<Command> commands;
    int next;
    bool touching;
    Vector2 touchAt;
    int touchFrame;

    InputScript(List<Command> commands) => this.commands = commands;

    /// <summary>The frame of the last command; 0 for a script without any.</summary>
    public int LastFrame => commands.Count > 0 ? commands[^1].Frame : 0;

    /// <summary>The script in the file; null, with one error line naming the fault, when it cannot be read.</summary>
    public static InputScript? Load(string path)
    {
        if (SmallFile.Read(path, MaxBytes, out string problem) is not { } bytes)
        {
            Log.Error($"Cannot read the input script '{path}': {problem}");
            return null;
        }
        var lines = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').Split('\n');
        var commands = new List<Command>();
        for (int i = 0; i < lines.Length; i++)
        {
            string text = lines[i];
            int hash = text.IndexOf('#');
            if (hash >= 0) text = text[..hash];
            var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            if (Parse(words) is not Command c)
            {
                Log.Error($"Input script '{path}', line {i + 1}: cannot understand '{Shortened(lines[i].Trim())}'");
                return null;
            }
            commands.Add(c);
        }
        // Stable, so commands of one frame keep their order.
        return new InputScript(commands.OrderBy(c => c.Frame).ToList());
    }

    // A file that is no script at all can have a line of any length.
    static string Shortened(string line) => line.Length <= ShownLine ? line : line[..ShownLine] + "...";

    static Command? Parse(string[] w)
    {
        if (!int.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)) return null;
        switch (w[1..])
        {
            case ["touch", var x, var y] when Number(x) is float px && Number(y) is float py:
                return new Command(frame, "touch", new Vector2(px, py), default, true);
            case ["release"]:
                return new Command(frame, "release", default, default, false);
            case ["key", var name, "down" or "up"] when Enum.TryParse(name, ignoreCase: true, out Key key) && Enum.IsDefined(key):
                return new Command(frame, "key", default, key, w[3] == "down");
            default:
                return null;
        }
    }

    static float? Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : null;

    /// <summary>Hands the devices this frame's state.</summary>
    public void Feed(int frame)
    {
        var input = InputSystem.Current;
        while (next < commands.Count && commands[next].Frame <= frame)
        {
            var c = commands[next++];
            switch (c.Kind)
            {
                case "touch":
                    touching = true;
                    touchAt = c.At;
                    touchFrame = c.Frame;
                    Touch(input.Touchscreen, touchAt);
                    break;
                case "release":
                    touching = false;
                    Touch(input.Touchscreen, touchAt);
                    break;
                default:
                    input.Keyboard.SetKey(c.Key, c.Down);
                    break;
            }
        }
        Touch(input.Touchscreen, touching ? Glide(frame) : touchAt);
    }

    // Each command reaches the touchscreen as it comes, so a touch and a release in one frame make a brief tap.
    void Touch(Touchscreen touchscreen, Vector2 at) => touchscreen.SetPrimaryTouch(touching, new Vector2(at.X, Screen.Height - at.Y));

    // Toward the next touch, unless the finger lifts first.
    Vector2 Glide(int frame)
    {
        for (int i = next; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == "release") break;
            if (c.Kind != "touch") continue;
            float t = (frame - touchFrame) / (float)(c.Frame - touchFrame);
            return Vector2.Lerp(touchAt, c.At, t);
        }
        return touchAt;
    }
}
