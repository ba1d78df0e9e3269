using Engine;

namespace Korvel.Scenes;

/// <summary>The level scene: each level's track along +Z, the runner on it, the camera behind and the office at the end.</summary>
public static class MainScene
{
    public static void Build()
    {
        var layouts = Levels.All;
        var services = ServicesData.Build(layouts);
        PoolTemplates.AddPoolManager(services.Manager);

        var runner = PlayerData.Build();
        var hands = runner.Throwers = HandData.EquipAll(runner.Transform);
        BossData.Build(services.Office);
        CameraData.Build(runner.Transform);
        JoystickData.Build();
        PhaseTriggerData.OfficeDoor(services.Office, runner);
        var addHandGates = TrackGatesData.Build(layouts, services.Levels);
        ProductionData.Build(layouts, services.Levels, addHandGates, runner, hands);
    }
}
