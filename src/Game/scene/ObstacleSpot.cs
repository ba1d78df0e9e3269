namespace Korvel.Scenes;

/// <summary>An obstacle on a level's track: where it stands, how wide it is and how many sheets it knocks off.</summary>
public readonly record struct ObstacleSpot(float X, float Z, float Width, int Sheets);
