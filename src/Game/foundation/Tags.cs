namespace Korvel;

/// <summary>The scene tags the game reads: both characters carry "Player", and the gates, desks, piles and unlockables react to it alone.</summary>
public static class Tags
{
    public const string Player = "Player";
}
