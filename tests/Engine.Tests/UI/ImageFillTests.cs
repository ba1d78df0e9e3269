/*
 * Checks the outline points built for partly filled images, in shares of the rectangle from 0 to 1
 * whatever its size, and the limits on the fill amount.
 */
using Engine;

namespace Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// Build fills only the first n points of the buffer, so the rest is cut off; rounding lets the
    /// points be compared exactly.
    /// </summary>
    static Vector2[] Fan(ImageFill fill, float amount, Vector2 size)
    {
        var fan = new Vector2[ImageFillShape.MaxPoints];
        int n = ImageFillShape.Build(fill, amount, size, fan);
        return fan.Take(n).Select(p => new Vector2(MathF.Round(p.X, 4), MathF.Round(p.Y, 4))).ToArray();
    }

    [Fact]
    public void A_horizontal_fill_shows_a_share_of_the_width_from_the_left()
    {
        Assert.Equal(new Vector2[] { new(0, 0), new(0.25f, 0), new(0.25f, 1), new(0, 1) }, Fan(ImageFill.Horizontal, 0.25f, new Vector2(100, 20)));
        Assert.Empty(Fan(ImageFill.Horizontal, 0f, new Vector2(100, 20)));
        Assert.Equal(4, Fan(ImageFill.None, 0f, new Vector2(100, 20)).Length);
    }

    [Fact]
    public void A_radial_fill_sweeps_clockwise_from_twelve_taking_in_the_corners_it_passes()
    {
        Assert.Equal(new Vector2[] { new(0.5f, 0.5f), new(0.5f, 1), new(1, 1), new(1, 0.5f) }, Fan(ImageFill.Radial, 0.25f, new Vector2(50, 50)));
        var full = Fan(ImageFill.Radial, 1f, new Vector2(50, 50));
        Assert.Equal(ImageFillShape.MaxPoints, full.Length);
        // Point 0 is the centre, so a full sweep closes when its last point meets point 1.
        Assert.Equal(full[1], full[^1]);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_amount_is_held_to_zero_to_one(float set, float read)
    {
        Assert.Equal(read, new Image { FillAmount = set }.FillAmount);
    }
}
