namespace Engine;

/// <summary>A binding as the asset states it; also a mask, whose non-empty entries a binding must match.</summary>
public sealed record InputBinding(
    string Name,
    string Id,
    string Path,
    string Action,
    string Processors,
    string Interactions,
    string Groups,
    bool IsComposite,
    bool IsPartOfComposite)
{
    /// <summary>A mask: the bindings with these entries, of any other kind. Groups are separated by ';'.</summary>
    public static InputBinding Mask(string path = "", string action = "", string groups = "", string name = "", string id = "") =>
        new(name, id, path, action, "", "", groups, false, false);

    /// <summary>
    /// Whether this binding is one the mask stands for: every non-empty name, id, path and action equal (paths and
    /// names in any case), and one of the mask's groups among this binding's.
    /// </summary>
    public bool Matches(InputBinding mask) =>
        Same(mask.Name, Name) && Same(mask.Id, Id) && Same(mask.Path, Path) && Same(mask.Action, Action) &&
        (mask.Groups.Length == 0 || SharesGroup(mask.Groups));

    static bool Same(string wanted, string value) => wanted.Length == 0 || string.Equals(wanted, value, StringComparison.OrdinalIgnoreCase);

    bool SharesGroup(string groups)
    {
        foreach (var range in groups.AsSpan().Split(';'))
        {
            var wanted = groups.AsSpan(range).Trim();
            if (wanted.IsEmpty) continue;
            foreach (var own in Groups.AsSpan().Split(';'))
                if (Groups.AsSpan(own).Trim().Equals(wanted, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }
}
