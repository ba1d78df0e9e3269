namespace Korvel.Scenes;

/// <summary>A dead tree on a level's track: where it stands and how many slices the axes cut off it.</summary>
public readonly record struct TreeSpot(float X, float Z, int Slices);
