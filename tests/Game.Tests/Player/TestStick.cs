using Engine;

namespace Korvel.Tests.Player;

/// <summary>An on-screen stick that writes what a test tells it into the virtual gamepad's left stick.</summary>
sealed class TestStick : OnScreenControl
{
    protected override string ControlPath { get; set; } = LeftStickPath;

    public void Push(Vector2 value) => SendValueToControl(value);

    public static TestStick Make()
    {
        TestStick? made = null;
        Runtime.Current.BuildScene(() => made = new SceneObject("Stick").AddComponent<TestStick>());
        return made!;
    }
}
