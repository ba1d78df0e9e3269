namespace Korvel;

/// <summary>An unlockable's price: set in the scene with the starting price, and saved with the price reached.</summary>
public class UnlockableSaveData
{
    /// <summary>Still to pay; 0 or less means unlocked.</summary>
    public float requiredMoney;

    /// <summary>The full price; positive.</summary>
    public float maxMoney;
}
