namespace Korvel.Scenes;

/// <summary>What grows or lies along a level's verges.</summary>
public enum Props
{
    Bushes,
    Rocks,
    Firs,
}
