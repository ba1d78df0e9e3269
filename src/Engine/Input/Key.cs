namespace Engine;

/// <summary>Keyboard keys; a binding path names one as "&lt;Keyboard&gt;/" and the name with a small first letter.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    Space,
    Enter,
    Escape,
}
