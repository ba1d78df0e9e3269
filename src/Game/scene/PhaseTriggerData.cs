using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The trigger zones that switch the runner's phases: the cutting stretch before the office, and the office door.
/// They stand under the office, so they follow it to the end of whichever level is shown.
/// </summary>
public static class PhaseTriggerData
{
    const float CuttingStart = -45f;
    const float CuttingEnd = -20f;
    const float Door = -3f;

    /// <summary>Places the zones; returns the end of the cutting stretch, which the paper machine moves past the last tissue piece.</summary>
    public static Transform Build(Transform office, PlayerController runner)
    {
        Zone("CuttingStart", office, CuttingStart, runner.ChangeHand);
        var cuttingEnd = Zone("CuttingEnd", office, CuttingEnd, runner.StopCuttingTissue);
        Zone("OfficeTrigger", office, Door, runner.OfficeTrigger);
        return cuttingEnd;
    }

    internal static Transform Zone(string name, Transform office, float z, Action operation)
    {
        var zone = new SceneObject(name, office);
        zone.Transform.LocalPosition = new Vector3(0f, 1f, z);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(8f, 2f, 1f) });
        var wired = new WiredEvent();
        wired.AddListener(operation);
        zone.Add(new TriggerEvents { tags = [Tags.Player], WiredEvents = [wired] });
        return zone.Transform;
    }
}
