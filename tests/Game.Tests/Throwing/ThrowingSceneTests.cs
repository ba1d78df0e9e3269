using Engine;
using Korvel.Scenes;
using Korvel.Tests.Services;

namespace Korvel.Tests.Throwing;

/// <summary>The game's own scene, run headless from the first tap along the tutorial track.</summary>
public class ThrowingSceneTests : IDisposable
{
    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    static float Total(List<Gate> gates)
    {
        float total = 0f;
        foreach (var gate in gates) total += gate.amount;
        return total;
    }

    [Fact]
    public void After_the_first_tap_the_hand_throws_on_its_animation_alone_and_its_axes_hit_the_gate_ahead()
    {
        SaveGameEvent.GameSaveEvent.RemoveAllListeners();
        var runtime = Runtime.Reset();
        GameScenes.Register(runtime);
        runtime.LoadScene(GameScenes.Main);
        ServiceRig.Run(1f);
        var audio = Manager.Instance.AudioManager;
        Assert.Equal(0, audio.GetAudioSource(SoundConstants.Clip_Whoosh)!.PlayCount);

        var level = Scene.FindFirst<Gate>()!.CachedTransform.Parent!;
        var gates = new List<Gate>();
        level.SceneObject.GetComponentsInChildren(gates);
        float before = Total(gates);

        // In the right lane, behind the range gate; in the middle the axes fly between the gates.
        Manager.Instance.PlayerController.CachedTransform.Position = new Vector3(1.6f, 0f, 0f);
        Manager.Instance.GameManager.RaiseLevelStart(ServicesData.LevelStartEvent);
        ServiceRig.Run(1.9f);

        Assert.InRange(audio.GetAudioSource(SoundConstants.Clip_Whoosh)!.PlayCount, 2, 3);
        Assert.True(Total(gates) > before);
        Assert.Empty(TestLog.Errors());
    }
}
