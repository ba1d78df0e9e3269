using Engine;
using Korvel.Scenes;
using Korvel.Tests.Services;

namespace Korvel.Tests.Office;

/// <summary>The game's own scene, run headless: the office character steered on the floor stops at its walls.</summary>
public class OfficeWallsTests : IDisposable
{
    const float Step = 0.02f;
    // The floor's inner edges less the character's radius: it stands at one of these when stopped by a wall.
    const float Side = 5.7f - 0.45f;
    const float Front = 0.3f + 0.45f;
    const float Back = 15.85f - 0.45f;

    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    /// <summary>Presses the joystick and holds it pushed toward <paramref name="stick"/> for some seconds.</summary>
    static void Steer(Vector2 stick, float seconds)
    {
        var at = new Vector2(540f, 500f);
        Touch(true, at);
        for (int i = 0; i < (int)(seconds / Step); i++) Touch(true, at + stick * 100f);
        Touch(false, at);
    }

    static void Touch(bool down, Vector2 at)
    {
        Touchscreen.Current.SetPrimaryTouch(down, at);
        Runtime.Current.Step(Step);
    }

    [Fact]
    public void Steered_around_into_every_wall_the_office_character_stays_on_the_floor()
    {
        var runtime = Runtime.Reset();
        Screen.SetSize(1080, 1920);
        GameScenes.Register(runtime);
        runtime.LoadScene(GameScenes.Main);
        runtime.Step(Step);
        var boss = Manager.Instance.BossController;
        var office = boss.Transform.Parent!;
        boss.CanMove(true);

        // Each leg ends pressed against a wall: x or z stays where that wall stops the character.
        (Vector2 Stick, bool AlongX, float StopsAt)[] legs =
        [
            (new(1f, 0f), true, Side),
            (new(0f, 1f), false, Back),
            (new(-1f, 0.2f), true, -Side),
            (new(0.3f, -1f), false, Front),
        ];
        foreach (var (stick, alongX, stopsAt) in legs)
        {
            Steer(stick, 3f);
            var p = office.InverseTransformPoint(boss.Transform.Position);
            Assert.Equal(stopsAt, alongX ? p.X : p.Z, 0.01f);
            Assert.InRange(p.X, -Side - 0.01f, Side + 0.01f);
            Assert.InRange(p.Z, Front - 0.01f, Back + 0.01f);
            Assert.Equal(0f, p.Y, 0.001f);
        }
    }
}
