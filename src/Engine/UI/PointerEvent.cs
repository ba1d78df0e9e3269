namespace Engine;

/// <summary>A pointer press, move or release: the pointer's screen position (pixels, y up) and its move this frame.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);
