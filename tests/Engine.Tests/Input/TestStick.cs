using Engine;

namespace Engine.Tests.Input;

/// <summary>An on-screen control whose value a test writes.</summary>
sealed class TestStick : OnScreenControl
{
    public string Path = LeftStickPath;

    protected override string ControlPath
    {
        get => Path;
        set => Path = value;
    }

    public void Send(Vector2 value) => SendValueToControl(value);
}
