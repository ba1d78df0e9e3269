namespace Engine;

/// <summary>RGBA colour of 0..255 channels.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 c) => Color.Rgb(c.R, c.G, c.B, c.A);

    /// <summary>Channels are clamped to 0..1 and rounded, so a colour made from bytes comes back as those bytes.</summary>
    public static explicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
