/*
 * Exposes the two actions, the enabling and the callback receivers of the map "Player" through a
 * small struct that holds nothing but a reference to its PlayerInputActions. The receiver list
 * lives in that wrapper, so views made from one wrapper see the same subscriptions. Adding,
 * removing and replacing receivers all go through that list, which keeps it in step with the
 * actions' events.
 */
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

        /// <summary>Subscribes a receiver to the started, performed and cancelled phases of both actions; null or one already listed is left as it is.</summary>
        public void AddCallbacks(IPlayerActions? instance)
        {
            if (instance == null || m_Wrapper.m_PlayerActionsCallbackInterfaces.Contains(instance)) return;
            // Being listed is what makes a second add return early; otherwise each phase would
            // call the receiver twice.
            m_Wrapper.m_PlayerActionsCallbackInterfaces.Add(instance);
            Subscribe(Move, instance.OnMove);
            Subscribe(MoveJoystick, instance.OnMoveJoystick);
        }

        /// <summary>Unsubscribes a listed receiver.</summary>
        public void RemoveCallbacks(IPlayerActions? instance)
        {
            if (instance == null || !m_Wrapper.m_PlayerActionsCallbackInterfaces.Remove(instance)) return;
            // The method group makes a new delegate here, yet -= matches the one added earlier,
            // because delegates compare by target and method.
            Unsubscribe(Move, instance.OnMove);
            Unsubscribe(MoveJoystick, instance.OnMoveJoystick);
        }

        /// <summary>Makes <paramref name="instance"/> the only receiver; null leaves none.</summary>
        public void SetCallbacks(IPlayerActions? instance)
        {
            var listed = m_Wrapper.m_PlayerActionsCallbackInterfaces;
            // Runs from the end because RemoveCallbacks shortens this same list. Counting up from
            // 0 with two receivers would remove the first, shift the second to index 0 and end
            // with it still subscribed.
            for (int i = listed.Count - 1; i >= 0; i--) RemoveCallbacks(listed[i]);
            AddCallbacks(instance);
        }

        static void Subscribe(InputAction action, Action<InputAction.CallbackContext> callback)
        {
            action.Started += callback;
            action.Performed += callback;
            action.Cancelled += callback;
        }

        static void Unsubscribe(InputAction action, Action<InputAction.CallbackContext> callback)
        {
            action.Started -= callback;
            action.Performed -= callback;
            action.Cancelled -= callback;
        }
    }
}
