/*
 * Checks conversion between byte and float colours: each byte value survives the round trip, and
 * floats are clamped and rounded, so 0.5 (127.5 of 255) becomes 128.
 */
using Engine;

namespace Engine.Tests.Core;

public class Color32Tests
{
    [Fact]
    public void Every_byte_survives_the_trip_through_a_float_colour()
    {
        for (int v = 0; v < 256; v++)
        {
            var c = new Color32((byte)v, (byte)(255 - v), (byte)v, (byte)(v / 2));
            Assert.Equal(c, (Color32)(Color)c);
        }
    }

    [Fact]
    public void Float_channels_outside_the_range_are_clamped()
    {
        Assert.Equal(new Color32(255, 0, 128, 255), (Color32)new Color(1.5f, -0.2f, 0.5f, 1f));
    }
}
