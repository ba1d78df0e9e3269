using Engine;

public partial class PlayerInputActions
{
    /// <summary>The view of the map "Player".</summary>
    public readonly struct PlayerActions
    {
        readonly PlayerInputActions m_Wrapper;

        public PlayerActions(PlayerInputActions wrapper) => m_Wrapper = wrapper;

        public InputAction Move => m_Wrapper.m_Player_Move;

        public InputAction MoveJoystick => m_Wrapper.m_Player_MoveJoystick;

        public InputActionMap Get() => m_Wrapper.m_Player;

        public bool enabled => Get().Enabled;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        public static implicit operator InputActionMap(PlayerActions set) => set.Get();
    }
}
