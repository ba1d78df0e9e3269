namespace Engine;

/// <summary>An RGBA image made by the project (8 bits a channel, rows from the top); the host uploads it once.</summary>
public sealed class Texture : ISharedAsset
{
    public Texture(string name, int width, int height)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public override string ToString() => Name;
}
