namespace Korvel;

/// <summary>Sound ids: each is the sound's place in the sound bank's list, which holds them in this order.</summary>
public static class SoundConstants
{
    public const byte Clip_Achievement = 0;
    public const byte Clip_ActiveUnlockItem = 1;
    public const byte Clip_AxeRoll = 2;
    public const byte Clip_CollectMoney = 3;
    public const byte Clip_NegativeGate = 4;
    public const byte Clip_Paper = 5;
    public const byte Clip_Pop = 6;
    public const byte Clip_TissueCut = 7;
    public const byte Clip_Whoosh = 8;
    public const byte Clip_WoodCut = 9;
}
