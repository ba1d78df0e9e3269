using Engine;

public partial class PlayerInputActions
{
    /// <summary>A receiver of both actions of the map "Player": each hears its action's start, every change and its end.</summary>
    public interface IPlayerActions
    {
        void OnMove(InputAction.CallbackContext context);

        void OnMoveJoystick(InputAction.CallbackContext context);
    }
}
