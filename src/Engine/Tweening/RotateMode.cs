namespace Engine;

/// <summary>How a rotation tween gets from its start to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest turn between the two orientations.</summary>
    Shortest,

    /// <summary>The end angles taken literally: an end of 360 about one axis makes a full turn.</summary>
    Beyond360,
}
