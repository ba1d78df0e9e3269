namespace Engine;

/// <summary>
/// A name's 32-bit FNV-1a hash over its UTF-16 code units: the same on every run and machine, unlike
/// <see cref="string.GetHashCode()"/>, so ids can be computed once and kept in tables.
/// </summary>
static class NameHash
{
    public static int Of(string name)
    {
        uint h = 2166136261;
        foreach (char c in name)
        {
            h = (h ^ (byte)c) * 16777619;
            h = (h ^ (byte)(c >> 8)) * 16777619;
        }
        return unchecked((int)h);
    }
}
