namespace Korvel.Scenes;

/// <summary>The game's levels by index: the tutorial first, then the regular levels, which play on in a loop.</summary>
public static class Levels
{
    public static readonly LevelLayout[] All = [TutorialLevel.Layout, AutumnLevel.Layout, HeathLevel.Layout, WinterLevel.Layout];
}
