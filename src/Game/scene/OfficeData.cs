using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The office's economy: the first desk with its pile, and the things offered for money, the second desk among
/// them. The office character starts between the entrance and the desks.
/// </summary>
public static class OfficeData
{
    public static void Build(Transform office)
    {
        DeskData.Build("DeskA", office, new Vector3(-3f, 0f, 10f), pileSide: -1f);
        UnlockableData.Build("UnlockPlant", office, new Vector3(-4.2f, 0f, 3f), price: 15f, UnlockableData.Plant);
        UnlockableData.Build("UnlockCooler", office, new Vector3(4.2f, 0f, 3f), price: 40f, UnlockableData.WaterCooler);
        UnlockableData.Build("UnlockDeskB", office, new Vector3(3f, 0f, 10f), price: 100f,
            item => DeskData.Build("DeskB", item, Vector3.Zero, pileSide: 1f));
    }
}
