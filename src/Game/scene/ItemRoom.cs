namespace Korvel.Scenes;

/// <summary>
/// Room set aside when a level is built for what gathers in play under a stack, a pile, the office character, an
/// unlockable and the HUD's pop-ups, so their lists do not grow in the middle of a level. Each is above the most
/// the four levels reach: about a hundred sheets on a stack, 125 bills on a pile, 230 bills under the office
/// character (most of them given back there, hidden) and some 40 flown into an unlockable.
/// </summary>
static class ItemRoom
{
    public const int Sheets = 128;
    public const int Bills = 256;
    public const int Collected = 2 * Bills;
    public const int Paid = 64;
    public const int PopUps = 8;
}
