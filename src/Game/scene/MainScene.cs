using Engine;

namespace Korvel.Scenes;

/// <summary>The level scene: a track along +Z, the runner on it and the camera behind.</summary>
public static class MainScene
{
    public static void Build()
    {
        var services = ServicesData.Build();
        PoolTemplates.AddPoolManager(services.Manager);

        var ground = ScenePart.Make("Ground", null, PrimitiveShape.Box, new Vector3(0, -0.05f, 100), new Vector3(6, 0.1f, 220), Color.Rgb(92, 170, 84));
        for (int i = 0; i < 40; i++)
            ScenePart.Make("Stripe", ground.Transform, PrimitiveShape.Box, new Vector3(0, 0.51f, -0.5f + i / 40f), new Vector3(0.05f, 0.02f, 0.01f), Color.White);

        var runner = PlayerData.Build();
        var hands = runner.Throwers = HandData.EquipAll(runner.Transform);
        var addHandGates = TrackGatesData.Build(services.Levels);
        BossData.Build(services.Office);
        CameraData.Build(runner.Transform);
        JoystickData.Build();
        var cuttingEnd = PhaseTriggerData.Build(services.Office, runner);
        HandData.JoinTissueStretch(hands, services.Office);
        ProductionData.Build(services.Levels, addHandGates, cuttingEnd);
    }
}
