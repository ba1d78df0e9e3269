/*
 * Follows a money pop-up from the pool through its animation and back, and checks the text it
 * shows. The constructor builds a scene holding a UIManager, whose collectibleUIParent is where
 * pop-ups must attach, and a pool with one pop-up template. Spawn takes a pop-up and starts it
 * within a frame; the tests then run game time forward and look at its scale, position and active
 * state.
 */
using System.Globalization;
using Engine;
using Korvel.Tests.Foundation;
using Korvel.Tests.Services;
using static Korvel.Tests.Pooling.PoolFixture;

namespace Korvel.Tests.Pooling;

public sealed class CollectibleUITests : IDisposable
{
    const string PopUps = "CollectCollectibleUI";
    readonly DataFolderScope data = new();
    readonly PoolManager manager;
    RectTransform parent = null!;

    /// <summary>
    /// The template argument is evaluated before Build resets the runtime, while AddHud runs inside
    /// Build, which is how parent gets set before any test body starts.
    /// </summary>
    public CollectibleUITests() => manager = Build(AddHud, Category("Money", PopUpTemplate()));

    /// <summary>The HUD service with the parent of the pop-ups away from the canvas's centre.</summary>
    void AddHud(SceneObject services)
    {
        var hud = new SceneObject("HUD", services.Transform);
        hud.Add(new RectTransform());
        hud.Add(new Canvas());
        // The offset makes a mix-up of local and world coordinates visible: the rise is checked in
        // the parent's local space.
        var popUpParent = new SceneObject("PopUps", hud.Transform).Add(new RectTransform { AnchoredPosition = new Vector2(200, 300) });
        var money = new SceneObject("Money", hud.Transform);
        services.Add(new UIManager
        {
            fade = new SceneObject("Fade", hud.Transform).Add(new Image()),
            moneyText = new SceneObject("Amount", money.Transform).Add(new TextLabel()),
            collectibleUIParent = popUpParent,
            nextLevelButton = new SceneObject("Next", hud.Transform),
            tutorialHand = new SceneObject("Hand", hud.Transform),
        });
        parent = popUpParent;
    }

    public void Dispose() => data.Dispose();

    /// <summary>A pop-up template standing away from the origin, as a template laid out in an editor would.</summary>
    static CollectibleUI PopUpTemplate()
    {
        var root = SceneObject.Template(PopUps);
        // Far from the expected local (0, 175, 0), so a pop-up that kept its template's place
        // would fail.
        root.Transform.LocalPosition = new Vector3(300, 900, 0);
        root.Add(new RectTransform());
        var label = new SceneObject("Label", root.Transform).Add(new TextLabel());
        return root.Add(new CollectibleUI { qtyText = label });
    }

    /// <summary>
    /// FrameCall.Next steps the frame before it returns, so popUp is set by the time it is handed
    /// back, and the motion has begun inside a frame hook.
    /// </summary>
    CollectibleUI Spawn(float amount)
    {
        CollectibleUI popUp = null!;
        FrameCall.Next(() =>
        {
            popUp = (CollectibleUI)manager.GetFromPool(PopUps)!;
            popUp.SpawnUI(amount);
        });
        return popUp;
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_pop_up_grows_and_rises_175_from_its_parent_holds_then_shrinks_back_into_its_pool_the_first_time_as_later()
    {
        var first = Spawn(25);
        Assert.Equal("+25", first.qtyText.Text);
        Assert.Equal(Vector3.Zero, first.Transform.LocalScale);

        FrameCall.Run(0.5f);
        Assert.Same(parent.Transform, first.Transform.Parent);
        Near(new Vector3(0, 175, 0), first.Transform.LocalPosition);
        Near(Vector3.One, first.Transform.LocalScale);
        // Brings the time since the spawn frame to 1.24 seconds, with the pop-up still at full
        // size. At 1.36 it must be partway through shrinking, and by 1.46 hidden and back in the
        // pool.
        FrameCall.Run(0.74f);
        Near(Vector3.One, first.Transform.LocalScale);
        FrameCall.Run(0.12f);
        Assert.InRange(first.Transform.LocalScale.X, 0.01f, 0.99f);
        Assert.True(first.SceneObject.ActiveSelf);
        FrameCall.Run(0.1f);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, first.Transform.Position);

        // The reused object has to rise from the start again, although its last run left it moved
        // and shrunk.
        var again = Spawn(3);
        Assert.Same(first, again);
        Assert.True(again.SceneObject.ActiveSelf);
        FrameCall.Run(0.5f);
        Near(new Vector3(0, 175, 0), again.Transform.LocalPosition);
        Assert.Same(parent.Transform, again.Transform.Parent);
    }

    [Fact]
    public void A_second_pop_up_while_the_first_shows_is_another_copy()
    {
        var first = Spawn(1);
        FrameCall.Run(0.5f);
        var second = Spawn(2);
        Assert.NotSame(first, second);
        // The first is now about 1.5 seconds old and gone, while the second, one second old, is
        // still in its hold.
        FrameCall.Run(1f);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Equal("+2", second.qtyText.Text);
    }

    /// <summary>
    /// 1234567 just fits in seven digits and gets no group separators; 12345678 needs eight, so it
    /// is rounded and turns to exponent form.
    /// </summary>
    [Theory]
    [InlineData(25f, "en-US", "+25")]
    [InlineData(2.5f, "en-US", "+2.5")]
    [InlineData(2.5f, "de-DE", "+2,5")]
    [InlineData(1234567f, "de-DE", "+1234567")]
    [InlineData(12345678f, "en-US", "+1.234568E+07")]
    [InlineData(0.1f, "en-US", "+0.1")]
    public void The_amount_shows_with_seven_significant_digits_in_the_current_culture(float amount, string culture, string text)
    {
        // Must be in force before Spawn, since SpawnUI formats the amount.
        using var scope = new CultureScope(CultureInfo.GetCultureInfo(culture));
        Assert.Equal(text, Spawn(amount).qtyText.Text);
    }
}
