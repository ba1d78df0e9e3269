namespace Korvel.Scenes;

/// <summary>
/// A dead tree on a level's track: where it stands and how many slices the axes cut off it, two at least, since a
/// one-slice stump stands below the height the axes fly at.
/// </summary>
public readonly record struct TreeSpot(float X, float Z, int Slices);
