namespace Engine;

/// <summary>A texture cut into equal frames, left to right; the frames keep that order.</summary>
public sealed class SpriteSheet : ISharedAsset
{
    public SpriteSheet(Texture texture, int frameWidth, int frameHeight)
    {
        Texture = texture;
        var sprites = new List<Sprite>();
        for (int y = 0; y + frameHeight <= texture.Height; y += frameHeight)
            for (int x = 0; x + frameWidth <= texture.Width; x += frameWidth)
                sprites.Add(new Sprite($"{texture.Name}_{sprites.Count}", texture, x, y, frameWidth, frameHeight));
        Sprites = sprites;
    }

    public string Name => Texture.Name;

    public Texture Texture { get; }

    public IReadOnlyList<Sprite> Sprites { get; }
}
