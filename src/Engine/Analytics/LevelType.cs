namespace Engine;

/// <summary>The kind of level a report is about.</summary>
public enum LevelType
{
    Regular = 0,
    Tutorial = 1,
    Bonus = 2,
}
