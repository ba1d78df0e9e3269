/*
 * Keeps one GPU texture per runtime texture and a second, grey one for those drawn greyed, each
 * made on first request and held until Dispose. A hit returns the stored upload without looking at
 * the pixels again, so later changes to them don't show. Uploading and unloading both need the
 * window's graphics context, so dispose of the cache before the window closes.
 */
using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The runtime's textures on the GPU, uploaded on first use (and a grey copy when one is asked for).</summary>
sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Keyed by identity: two textures with equal content get an upload each.
    /// </summary>
    readonly Dictionary<Texture, Texture2D> colour = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Texture, Texture2D> grey = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Texture texture)
    {
        if (!colour.TryGetValue(texture, out var t)) colour[texture] = t = Upload(texture, texture.Pixels);
        return t;
    }

    public Texture2D GetGrey(Texture texture)
    {
        if (grey.TryGetValue(texture, out var t)) return t;
        // A copy, so the runtime's own pixels keep their colour.
        var px = (byte[])texture.Pixels.Clone();
        for (int i = 0; i < px.Length; i += 4)
        {
            // Adding 0.5 rounds to nearest before the cast truncates: pure red gives 76.245,
            // stored as 76. Alpha, the fourth byte, stays as it is.
            byte l = (byte)(0.299f * px[i] + 0.587f * px[i + 1] + 0.114f * px[i + 2] + 0.5f);
            px[i] = px[i + 1] = px[i + 2] = l;
        }
        return grey[texture] = Upload(texture, px);
    }

    static Texture2D Upload(Texture texture, byte[] pixels)
    {
        // Pinned only for the upload, which copies the pixels to the GPU; the image itself borrows
        // managed memory and must not be unloaded.
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var t = R.LoadTextureFromImage(image);
            R.SetTextureFilter(t, TextureFilter.Bilinear);
            // Materials tile and scroll their base map.
            R.SetTextureWrap(t, TextureWrap.Repeat);
            return t;
        }
    }

    public void Dispose()
    {
        foreach (var t in colour.Values) R.UnloadTexture(t);
        foreach (var t in grey.Values) R.UnloadTexture(t);
        // Emptied so that a second Dispose can't unload the same textures again.
        colour.Clear();
        grey.Clear();
    }
}
