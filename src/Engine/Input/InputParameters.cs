/*
 * Reads the short "Name(a=1,b=2)" notation into a name and its raw string values, either singly or
 * as a comma-separated list. ParseList cuts the text at commas outside brackets and gives each
 * piece to Parse; numbers are converted only when TryGetFloat asks for one.
 */
using System.Globalization;

namespace Engine;

/// <summary>A name with optional parameters, as an asset writes processors and composites: "Name(a=1,b=2)".</summary>
public sealed record InputParameters(string Name, IReadOnlyList<KeyValuePair<string, string>> Values)
{
    /// <summary>A list such as "A(x=1),B"; null with the reason when it cannot be read.</summary>
    public static List<InputParameters>? ParseList(string text, out string? error)
    {
        error = null;
        var list = new List<InputParameters>();
        int i = 0;
        while (i < text.Length)
        {
            int end = i, depth = 0;
            // In "A(x=1),B" the comma at 6 ends the first piece, and reading resumes at 7. Commas
            // inside brackets do not split.
            while (end < text.Length && (depth > 0 || text[end] != ','))
            {
                if (text[end] == '(') depth++;
                else if (text[end] == ')') depth--;
                // A ')' without its '(' leaves depth at -1, which the check below reports as
                // unbalanced.
                if (depth < 0) break;
                end++;
            }
            if (depth != 0)
            {
                error = $"unbalanced brackets in '{text}'";
                return null;
            }
            var one = Parse(text[i..end].Trim(), out error);
            // One bad piece fails the whole list, including the empty piece in "A,,B"; a single
            // trailing comma passes.
            if (one == null) return null;
            list.Add(one);
            i = end + 1;
        }
        return list;
    }

    public static InputParameters? Parse(string text, out string? error)
    {
        error = null;
        int open = text.IndexOf('(');
        string name = (open < 0 ? text : text[..open]).Trim();
        if (name.Length == 0)
        {
            error = $"a name is missing in '{text}'";
            return null;
        }
        var values = new List<KeyValuePair<string, string>>();
        if (open >= 0)
        {
            // The text must end exactly with ')', so trailing spaces fail; this also makes the
            // slice below valid.
            if (!text.EndsWith(')'))
            {
                error = $"'{text}' does not end with ')'";
                return null;
            }
            // Empty entries are removed, so "Name()" has no values.
            foreach (var part in text[(open + 1)..^1].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                int eq = part.IndexOf('=');
                // A name is required but a value is not: "=1" fails, "a=" gives an empty value.
                if (eq <= 0)
                {
                    error = $"'{part}' in '{text}' is not of the form name=value";
                    return null;
                }
                values.Add(new(part[..eq].Trim(), part[(eq + 1)..].Trim()));
            }
        }
        return new InputParameters(name, values);
    }

    /// <summary>
    /// The first entry with the key decides. False with 0 means either absent or not a number; Has
    /// tells the two apart.
    /// </summary>
    public bool TryGetFloat(string key, out float value)
    {
        foreach (var (k, v) in Values)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase))
                return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
        value = 0f;
        return false;
    }

    public bool Has(string key)
    {
        foreach (var (k, _) in Values)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
