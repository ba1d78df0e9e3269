namespace Korvel;

/// <summary>The HUD's save record: the player's money total.</summary>
public class UIManagerSaveData
{
    public float money;
}
