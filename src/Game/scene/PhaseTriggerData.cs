using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The trigger zones that switch the runner's phases: each level's cutting stretch, and the office door, which
/// stands under the office and so follows it to the end of whichever level is shown.
/// </summary>
public static class PhaseTriggerData
{
    const float Door = -3f;

    public static void OfficeDoor(Transform office, PlayerController runner) => Zone("OfficeTrigger", office, Door, runner.OfficeTrigger);

    /// <summary>
    /// The stretch from <paramref name="start"/> to <paramref name="end"/>, where the runner slows and the hands swing
    /// their axes; the hands hear each zone after the runner. Returns the end, which the paper machine moves past
    /// the last tissue piece.
    /// </summary>
    public static Transform CuttingStretch(Transform level, float start, float end, PlayerController runner, List<Thrower> hands)
    {
        var enter = Zone("CuttingStart", level, start, runner.ChangeHand);
        var leave = Zone("CuttingEnd", level, end, runner.StopCuttingTissue);
        foreach (var hand in hands)
        {
            enter.WiredEvents[0]!.AddListener(hand.ChangeHand);
            leave.WiredEvents[0]!.AddListener(hand.StopCuttingTissue);
        }
        return leave.Transform;
    }

    internal static TriggerEvents Zone(string name, Transform parent, float z, Action operation)
    {
        var zone = new SceneObject(name, parent);
        zone.Transform.LocalPosition = new Vector3(0f, 1f, z);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(8f, 2f, 1f) });
        var wired = new WiredEvent();
        wired.AddListener(operation);
        return zone.Add(new TriggerEvents { tags = [Tags.Player], WiredEvents = [wired] });
    }
}
