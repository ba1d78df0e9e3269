using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The office's economy, its things priced so that a level's bills buy about one of them: the first desk with its
/// pile at the back, the second desk offered beside it, and the comforts along the sides. The middle of the floor
/// stays clear, for the character to walk between them; it starts there, between the entrance and the desks.
/// </summary>
public static class OfficeData
{
    public static void Build(Transform office)
    {
        DeskData.Build("DeskA", office, new Vector3(-2.5f, 0f, 12f), pileSide: -1f);
        UnlockableData.Build("UnlockPlant", office, new Vector3(-4.4f, 0f, 4.6f), price: 60f, UnlockableData.Plant);
        UnlockableData.Build("UnlockCooler", office, new Vector3(4.4f, 0f, 4.6f), price: 150f, UnlockableData.WaterCooler);
        UnlockableData.Build("UnlockDeskB", office, new Vector3(2.5f, 0f, 12f), price: 250f,
            item => DeskData.Build("DeskB", item, Vector3.Zero, pileSide: 1f));
        UnlockableData.Build("UnlockSofa", office, new Vector3(-4.4f, 0f, 1.6f), price: 400f, UnlockableData.Sofa);
        UnlockableData.Build("UnlockVending", office, new Vector3(4.4f, 0f, 1.6f), price: 600f, UnlockableData.VendingMachine);
    }
}
