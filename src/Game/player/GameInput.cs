using Engine;

namespace Korvel;

/// <summary>Reads the two steering values: "Move" for the runner and "MoveJoystick" for the office character.</summary>
public class GameInput : Component
{
    const float MinStickLength = 0.00001f;

    PlayerInputActions playerInputActions = null!;

    protected override void OnCreated()
    {
        playerInputActions = new PlayerInputActions();
        playerInputActions.Player.Enable();
    }

    /// <summary>"Move" as the action reports it, not normalised: a faster drag steers harder.</summary>
    public Vector2 GetMovementVectorNormalized() => playerInputActions.Player.Move.ReadVector2();

    /// <summary>Whether the last "Move" read was a finger drag: the finger's motion since the previous physics step.</summary>
    public bool MoveIsDrag => playerInputActions.Player.Move.ActiveControl == InputControlKind.TouchDelta;

    /// <summary>The direction of "MoveJoystick" as a unit vector; zero when the stick is all but centred.</summary>
    public Vector2 GetBossMovementVectorNormalized()
    {
        var v = playerInputActions.Player.MoveJoystick.ReadVector2();
        float length = v.Length();
        return length > MinStickLength ? v / length : Vector2.Zero;
    }
}
