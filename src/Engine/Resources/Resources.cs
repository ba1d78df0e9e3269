namespace Engine;

/// <summary>
/// The game's resource store: sprite sheets by path ("Sprites/" and the sheet's name). The project makes its
/// sheets in code; each is made on its first load and kept.
/// </summary>
public static class Resources
{
    public const string SpriteFolder = "Sprites/";

    static readonly Dictionary<string, Func<SpriteSheet>> makers = new(StringComparer.Ordinal);
    static readonly Dictionary<string, SpriteSheet> loaded = new(StringComparer.Ordinal);

    static Resources()
    {
        foreach (var (name, make) in ProjectSprites.Sheets) makers[SpriteFolder + name] = make;
    }

    /// <summary>Adds (or replaces) a sheet under a path.</summary>
    public static void AddSheet(string path, Func<SpriteSheet> make)
    {
        makers[path] = make;
        loaded.Remove(path);
    }

    /// <summary>The sheet at a path; none, with an error line, when there is no such sheet.</summary>
    public static SpriteSheet? LoadSheet(string path)
    {
        if (loaded.TryGetValue(path, out var sheet)) return sheet;
        if (!makers.TryGetValue(path, out var make))
        {
            Log.Error($"No sprite sheet at '{path}'");
            return null;
        }
        return loaded[path] = make();
    }

    /// <summary>The sprites of the sheet at a path, in the sheet's order; empty when there is no such sheet.</summary>
    public static IReadOnlyList<Sprite> LoadSprites(string path) => LoadSheet(path)?.Sprites ?? Array.Empty<Sprite>();
}
