/*
 * Runs the color, fill and texture offset shortcuts of an image, a label and a material side by
 * side on a reset runtime, checking the fade halfway and then where all four end.
 */
using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.Tweening;

public class GraphicTweenTests
{
    readonly Runtime runtime = Runtime.Reset();

    [Fact]
    public void Graphic_and_material_shortcuts_reach_their_ends()
    {
        var obj = new SceneObject("ui");
        var image = obj.Add(new Image { Color = new Color(1, 0, 0, 1), FillAmount = 0 });
        var label = obj.Add(new TextLabel());
        var material = new Material();

        image.FadeTo(0.25f, 0.5f).SetEase(Ease.Linear);
        image.FillTo(0.8f, 0.5f).SetEase(Ease.Linear);
        label.ColorTo(Color.Blue, 0.5f);
        material.OffsetTo(new Vector2(0, 3), 0.5f).SetEase(Ease.Linear);
        For(0.25f);
        // Halfway from 1 to 0.25 is 0.625; red must stay, as a fade changes alpha alone.
        Assert.Equal(0.625f, image.Color.A, 3);
        Assert.Equal(1f, image.Color.R);
        // 0.625 s in all, past every 0.5 s duration.
        For(0.375f);

        Assert.Equal(new Color(1, 0, 0, 0.25f), image.Color);
        Assert.Equal(0.8f, image.FillAmount, 5);
        Assert.Equal(Color.Blue, label.Color);
        Assert.Equal(new Vector2(0, 3), material.MainTextureOffset);
    }
}
