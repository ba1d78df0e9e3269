using Engine;

namespace Korvel;

/// <summary>A block on the track that knocks sheets off the carried stack the first time the runner runs into it.</summary>
public class Obstacles : CachedComponent
{
    /// <summary>Sheets to knock off; the whole part counts.</summary>
    public float amount;

    bool isTriggered;

    protected override void OnContactBegin(Collider other)
    {
        Log.Info("Player");
        if (isTriggered || !other.SceneObject.CompareTag(Tags.Player)) return;
        isTriggered = true;
        var manager = Manager.Instance;
        manager.PaperStack.PaperRemover((int)amount);
        manager.CameraFollow.ShakeCamera();
        manager.AudioManager.Vibrate();
        manager.AudioManager.Play(SoundConstants.Clip_NegativeGate);
    }
}
