using System.Collections;
using Engine;

namespace Korvel.Tests.Bot;

/// <summary>
/// Walks the office character with the floating joystick, as a player does: a press where the thumb rests, then
/// the thumb pushed the way to go. It hands the stack to the desks (shared out when there are several), stands on
/// each pile until its desk has worked every sheet and the pile is empty, pays for every offer the money covers,
/// cheapest first, and taps the next-level button. Each step of the tour is one frame of <see cref="Tour"/>, which
/// may instead end at the button as soon as it shows.
/// </summary>
sealed class OfficeWalker
{
    // How far the thumb pushes from where it rests, in canvas units: inside the stick's base, whose radius is 160.
    const float Push = 100f;
    const float Arrived = 0.15f;
    // No pad lies along the middle of the office, nor across it between the desks and the things on offer.
    const float AisleX = 0f;
    const float CrossAisleZ = 7.6f;
    const float BossRadius = 0.45f;
    // The character is free once the stack has jumped over and the runner has stepped back.
    const float HandOverTime = 1.4f;
    const float QuietTime = 1f;
    const float UnlockShowTime = 1.2f;
    const float GiveUp = 30f;

    readonly LevelView level;
    readonly Finger finger;
    readonly float frameTime;

    public OfficeWalker(LevelView level, Finger finger, float frameTime)
    {
        this.level = level;
        this.finger = finger;
        this.frameTime = frameTime;
    }

    /// <summary>Set when the tour found nothing it could do that it was meant to (a place out of reach, a button that never showed).</summary>
    public string? Stuck { get; private set; }

    static Transform Boss => Manager.Instance.BossController.CachedTransform;

    static PaperStack Carried => Manager.Instance.PaperStack;

    static SceneObject Button => Manager.Instance.UIManager.nextLevelButton;

    /// <summary>The visit, then the tap on next level; with <paramref name="pressAtOnce"/> the tap comes as soon as the button shows.</summary>
    public IEnumerator Tour(bool pressAtOnce)
    {
        var visit = Visit();
        while (!(pressAtOnce && Button.ActiveInHierarchy) && visit.MoveNext()) yield return null;
        foreach (var _ in PressNextLevel()) yield return null;
    }

    IEnumerator Visit()
    {
        foreach (var _ in Wait(HandOverTime)) yield return null;
        var desks = level.OpenDesks().ToList();
        for (int i = 0; i < desks.Count && Carried.Papers.Count > 0; i++)
        {
            // An equal share for each desk still to visit; the last takes what is left.
            int keep = Carried.Papers.Count - Carried.Papers.Count / (desks.Count - i);
            if (i == desks.Count - 1) keep = 0;
            foreach (var _ in WalkTo(desks[i].SceneObject)) yield return null;
            foreach (var _ in StandUntil(() => Carried.Papers.Count <= keep)) yield return null;
        }
        foreach (var desk in desks)
        {
            foreach (var _ in WalkTo(desk.moneyStack.SceneObject)) yield return null;
            foreach (var _ in StandUntilQuiet(desk)) yield return null;
        }
        while (Cheapest() is { } offer)
        {
            foreach (var _ in WalkTo(offer.SceneObject)) yield return null;
            foreach (var _ in StandUntil(() => LevelView.Bought(offer))) yield return null;
            foreach (var _ in Wait(UnlockShowTime)) yield return null;
            if (!LevelView.Bought(offer)) break;
        }
    }

    IEnumerable PressNextLevel()
    {
        foreach (var _ in StandUntil(() => Button.ActiveInHierarchy)) yield return null;
        if (!Button.ActiveInHierarchy)
        {
            Stuck ??= "the next-level button never showed";
            yield break;
        }
        // A thumb still on the joystick lifts first, so the tap is a press of its own.
        if (finger.Down)
        {
            finger.Lift();
            yield return null;
        }
        var at = Button.Transform.Position;
        finger.Press(new Vector2(at.X, at.Y));
        yield return null;
        finger.Lift();
        yield return null;
    }

    Unlockable? Cheapest()
    {
        float money = Manager.Instance.UIManager.money;
        return level.OpenOffers().Where(o => o.unlockableSaveData.requiredMoney <= money)
            .OrderBy(o => o.unlockableSaveData.requiredMoney).FirstOrDefault();
    }

    static Vector3 Centre(SceneObject trigger)
    {
        var box = trigger.GetComponent<BoxCollider>()!;
        return trigger.Transform.TransformPoint(box.Center);
    }

    // Straight there when no other pad lies on the way; else down to the cross aisle, along it to the middle aisle,
    // along that to the place's depth and across, which keeps clear of every pad.
    IEnumerable WalkTo(SceneObject place)
    {
        var to = Centre(place);
        var from = Boss.Position;
        if (!Clear(from, to, place))
        {
            var office = level.Office;
            var legs = new[]
            {
                office.TransformPoint(new Vector3(office.InverseTransformPoint(from).X, 0f, CrossAisleZ)),
                office.TransformPoint(new Vector3(AisleX, 0f, CrossAisleZ)),
                office.TransformPoint(new Vector3(AisleX, 0f, office.InverseTransformPoint(to).Z)),
            };
            foreach (var leg in legs)
                foreach (var _ in Straight(leg)) yield return null;
        }
        foreach (var _ in Straight(to)) yield return null;
    }

    // No pad but the one aimed at, nor the one the character stands on, lies across the way.
    bool Clear(Vector3 from, Vector3 to, SceneObject place)
    {
        foreach (var pad in Pads())
        {
            if (pad.SceneObject == place) continue;
            var (low, high) = Footprint(pad, BossRadius);
            if (Inside(from, low, high)) continue;
            if (Crosses(Flat(from), Flat(to), low, high)) return false;
        }
        return true;
    }

    IEnumerable<BoxCollider> Pads()
    {
        foreach (var desk in level.OpenDesks())
        {
            yield return desk.SceneObject.GetComponent<BoxCollider>()!;
            yield return desk.moneyStack.SceneObject.GetComponent<BoxCollider>()!;
        }
        foreach (var offer in level.OpenOffers()) yield return offer.bc;
    }

    static (Vector2 Low, Vector2 High) Footprint(BoxCollider box, float margin)
    {
        var centre = Flat(box.Transform.TransformPoint(box.Center));
        var half = new Vector2(box.Size.X, box.Size.Z) * 0.5f + new Vector2(margin);
        return (centre - half, centre + half);
    }

    static bool Inside(Vector3 at, Vector2 low, Vector2 high) =>
        at.X >= low.X && at.X <= high.X && at.Z >= low.Y && at.Z <= high.Y;

    // The segment meets the rectangle: the slabs of both axes overlap along it.
    static bool Crosses(Vector2 a, Vector2 b, Vector2 low, Vector2 high)
    {
        float enter = 0f, leave = 1f;
        var d = b - a;
        for (int axis = 0; axis < 2; axis++)
        {
            float start = axis == 0 ? a.X : a.Y, step = axis == 0 ? d.X : d.Y;
            float min = axis == 0 ? low.X : low.Y, max = axis == 0 ? high.X : high.Y;
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < min || start > max) return false;
                continue;
            }
            float t0 = (min - start) / step, t1 = (max - start) / step;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }

    IEnumerable Straight(Vector3 place)
    {
        float left = GiveUp;
        while (Flat(place - Boss.Position).Length() > Arrived)
        {
            if ((left -= frameTime) < 0f)
            {
                Stuck ??= $"the office character never reached {place}";
                break;
            }
            var way = Vector2.Normalize(Flat(place - Boss.Position));
            var thumb = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.44f);
            if (!finger.Down) finger.Press(thumb);
            else finger.MoveTo(thumb + way * Push * Screen.Height / Canvas.DefaultReferenceResolution.Y);
            yield return null;
        }
        finger.Lift();
        yield return null;
    }

    // The stick's up is the office's +Z and its right +X; the camera looks along +Z, so the screen agrees.
    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    IEnumerable StandUntil(Func<bool> done)
    {
        for (float left = GiveUp; !done() && left > 0f; left -= frameTime) yield return null;
    }

    // Until the desk has no sheet left to work and no bill is on its pile or on the way to it.
    IEnumerable StandUntilQuiet(Worker desk)
    {
        float quiet = 0f;
        for (float left = GiveUp; quiet < QuietTime && left > 0f; left -= frameTime)
        {
            var pile = desk.moneyStack;
            bool busy = desk.paperStack.Papers.Count > 0 || desk.paperStack.Transform.ChildCount > Hidden(desk.paperStack.Transform)
                || pile.moneyList.Count > 0 || pile.Transform.GetChild(0).ChildCount > Hidden(pile.Transform.GetChild(0));
            quiet = busy ? 0f : quiet + frameTime;
            yield return null;
        }
    }

    static int Hidden(Transform layout)
    {
        int hidden = 0;
        for (int i = 0; i < layout.ChildCount; i++) if (!layout.GetChild(i).SceneObject.ActiveSelf) hidden++;
        return hidden;
    }

    IEnumerable Wait(float seconds)
    {
        for (float left = seconds; left > 0f; left -= frameTime) yield return null;
    }
}
