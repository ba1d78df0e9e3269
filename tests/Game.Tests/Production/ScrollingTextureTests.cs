/*
 * Checks that two scrolling components move the texture offset of their own surface and leave
 * another renderer of the same shared material alone. Surfaces puts both renderers on one material
 * with an offset of 0.3, and each test then steps frames and reads the drawn offsets. The expected
 * values allow for the frame that Frames steps before Run.
 */
using Engine;

namespace Korvel.Tests.Production;

public class ScrollingTextureTests
{
    static (MeshRenderer Scrolled, MeshRenderer Sharing) Surfaces(Func<MeshRenderer, Component> scroller)
    {
        Runtime.Reset();
        var shared = new Material { Name = "Shared", MainTextureOffset = new Vector2(0.3f, 0.3f) };
        MeshRenderer scrolled = null!, sharing = null!;
        Runtime.Current.BuildScene(() =>
        {
            var surface = new SceneObject("Surface");
            scrolled = surface.Add(new MeshRenderer { SharedMaterial = shared });
            surface.Add(scroller(scrolled));
            sharing = new SceneObject("Other").Add(new MeshRenderer { SharedMaterial = shared });
        });
        return (scrolled, sharing);
    }

    [Fact]
    public void The_belt_runs_down_its_v_once_per_pass_and_starts_over_on_its_own_material()
    {
        var (belt, other) = Surfaces(mr => new ConveyorBelt { mr = mr, speed = 0.5f });

        ProductionRig.Frames();
        Assert.InRange(belt.DrawnMaterial.MainTextureOffset.Y, -0.011f, 0f);
        ProductionRig.Run(1f);
        // One frame plus 1 s at 0.5 per second gives about -0.51, which rounds to -0.5; 1.1 s more
        // brings the travel to about 1.06, so the offset has wrapped to about -0.06.
        Assert.Equal(-0.5f, belt.DrawnMaterial.MainTextureOffset.Y, 1);
        ProductionRig.Run(1.1f);
        Assert.InRange(belt.DrawnMaterial.MainTextureOffset.Y, -0.1f, 0f);
        Assert.Equal(0f, belt.DrawnMaterial.MainTextureOffset.X);

        Assert.Equal(new Vector2(0.3f, 0.3f), other.DrawnMaterial.MainTextureOffset);
        Assert.NotSame(belt.DrawnMaterial, other.DrawnMaterial);
    }

    [Fact]
    public void Paper_runs_along_its_u_once_per_pass_and_starts_over_on_its_own_material()
    {
        var (paper, other) = Surfaces(mr => new PaperTiling { renderer = mr, speed = 2f });

        ProductionRig.Frames();
        ProductionRig.Run(0.24f);
        // About 0.26 s at 2 per second is 0.52; 0.3 s more makes 1.12, which wraps to 0.12.
        Assert.Equal(0.5f, paper.DrawnMaterial.MainTextureOffset.X, 1);
        Assert.Equal(0f, paper.DrawnMaterial.MainTextureOffset.Y);
        ProductionRig.Run(0.3f);
        Assert.InRange(paper.DrawnMaterial.MainTextureOffset.X, 0f, 0.2f);

        Assert.Equal(new Vector2(0.3f, 0.3f), other.DrawnMaterial.MainTextureOffset);
    }
}
