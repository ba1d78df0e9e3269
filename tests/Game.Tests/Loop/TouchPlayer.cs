using Engine;

namespace Korvel.Tests.Loop;

/// <summary>
/// Plays the game's own scene level after level through the touchscreen only, as a player would: a finger held from
/// the first tap and dragged toward the next tree, the roll and the paper gate that adds, the floating joystick to
/// the first desk, its pile and the things offered, and a tap on the next-level button. Frames run at 30 a second.
/// </summary>
sealed class TouchPlayer
{
    const float FrameTime = 1f / 30f;
    const int MostFramesPerLevel = 3000;
    const float TreesAhead = 30f;
    const float GateBefore = 15f;
    const float NearEnough = 0.3f;
    const float StickReach = 100f;
    const float PaymentStay = 3.3f;

    int frames;
    bool pressAtOnce;
    bool inOffice;
    readonly List<Paper> carriedBefore = new();
    readonly List<Transform> deskStacks = new();
    bool fingerDown;
    Vector2 fingerAt;

    /// <summary>The sheets the desks took off the carried stack in the level last played.</summary>
    public int SheetsTaken { get; private set; }

    static Manager M => Manager.Instance;

    static Vector2 Middle => new(Screen.Width * 0.5f, Screen.Height * 0.3f);

    /// <summary>
    /// Plays the current level from the first tap to the next-level press and returns once the next scene has had
    /// its first frames. With <paramref name="pressAtOnce"/> the tap on the button begins in the frame after it shows
    /// (one later if the joystick's finger must lift first) and ends, which presses it, in the next.
    /// </summary>
    public void PlayLevel(bool pressAtOnce)
    {
        this.pressAtOnce = pressAtOnce;
        frames = 0;
        SheetsTaken = 0;
        RunTheTrack();
        inOffice = true;
        carriedBefore.Clear();
        carriedBefore.AddRange(M.PaperStack.Papers);
        deskStacks.Clear();
        foreach (var each in Office<Worker>()) deskStacks.Add(each.paperStack.CachedTransform);

        var desk = FirstDesk();
        WalkTo(desk.CachedTransform.Position + DeskFront(desk));
        Stay(() => M.PaperStack.Papers.Count == 0);
        WalkTo(desk.moneyStack.CachedTransform.Position);
        // Until the desk has worked every sheet and the pile is empty.
        Stay(() => desk.paperStack.Papers.Count == 0 && desk.moneyStack.moneyList.Count == 0, settle: 1.5f);
        foreach (var thing in Offered())
        {
            WalkTo(thing.CachedTransform.Position);
            Stay(seconds: PaymentStay);
        }
        Stay(() => ButtonShows);
        PressNextLevel();
    }

    bool ButtonShows => M.UIManager.nextLevelButton.ActiveSelf;

    // Pressing at once, every step ends as soon as the button shows.
    bool GoingOn => !(pressAtOnce && ButtonShows);

    void RunTheTrack()
    {
        var runner = M.PlayerController.CachedTransform;
        var finger = Middle;
        // The first tap, held: from here the finger steers by its sideways drag.
        while (M.PaperStack.CachedTransform.Parent != M.BossController.paperStackPosition)
        {
            float error = SteerTarget(runner.Position) - runner.Position.X;
            finger.X = Math.Clamp(finger.X + Math.Clamp(error * 10f, -10f, 10f), 0f, Screen.Width);
            Frame(finger);
        }
        Frame(null);
    }

    // The nearest tree still standing ahead; then the middle, where the roll's tissue comes; from shortly before the
    // paper gate that adds, its lane, which keeps clear of the obstacle behind it.
    float SteerTarget(Vector3 runner)
    {
        float best = float.MaxValue, x = 0f;
        foreach (var tree in Level<DeadTree>())
        {
            float ahead = tree.CachedTransform.Position.Z - runner.Z;
            if (!tree.IsCutted() && ahead > 0f && ahead < TreesAhead && ahead < best) (best, x) = (ahead, tree.CachedTransform.Position.X);
        }
        if (best < float.MaxValue) return x;
        foreach (var gate in Level<Gate>())
        {
            float ahead = gate.CachedTransform.Position.Z - runner.Z;
            if (gate.gateType == GateType.Paper && gate.amount > 0f && ahead < GateBefore) return gate.CachedTransform.Position.X;
        }
        return 0f;
    }

    static List<T> Level<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var root in Runtime.Current.Roots)
            if (root.ActiveSelf && root.Name.StartsWith("Level ")) root.GetComponentsInChildren(found);
        return found;
    }

    static List<T> Office<T>() where T : Component
    {
        var found = new List<T>();
        M.BossController.CachedTransform.Parent!.SceneObject.GetComponentsInChildren(found);
        return found;
    }

    static Worker FirstDesk() => Office<Worker>()[0];

    // The middle of the desk's trigger, in front of it.
    static Vector3 DeskFront(Worker desk)
    {
        var box = desk.SceneObject.GetComponent<BoxCollider>()!;
        return box.Center with { Y = 0f };
    }

    IEnumerable<Unlockable> Offered()
    {
        foreach (var thing in Office<Unlockable>())
            if (GoingOn && thing.bc.Enabled && M.UIManager.money > 0f) yield return thing;
    }

    void WalkTo(Vector3 target)
    {
        var boss = M.BossController.CachedTransform;
        var anchor = Middle;
        while (GoingOn)
        {
            var way = new Vector2(target.X - boss.Position.X, target.Z - boss.Position.Z);
            if (way.Length() < NearEnough) break;
            // The stick's base lands where the finger goes down; the finger then leans the way to go.
            Frame(fingerDown ? anchor + Vector2.Normalize(way) * StickReach : anchor);
        }
        if (GoingOn) Frame(null);
    }

    void Stay(Func<bool>? until = null, float settle = 0f, float seconds = 0f)
    {
        float held = 0f, stayed = 0f;
        while (GoingOn && (stayed < seconds || until != null && held < settle + FrameTime / 2))
        {
            Frame(null);
            stayed += FrameTime;
            held = until == null || until() ? held + FrameTime : 0f;
        }
    }

    void PressNextLevel()
    {
        inOffice = false;
        var before = M;
        // The joystick's finger lifts first, so the tap is a press of its own.
        if (fingerDown) Frame(null);
        var at = M.UIManager.nextLevelButton.Transform.Position;
        Frame(new Vector2(at.X, at.Y));
        Frame(null);
        while (M == before) Frame(null);
        // The new scene's first frame has loaded the files.
        Frame(null);
    }

    void Frame(Vector2? finger)
    {
        Assert.True(++frames < MostFramesPerLevel, $"level {M.LevelManager.levelCount} not done in {MostFramesPerLevel} frames");
        fingerDown = finger != null;
        // A finger lifts where it was: a tap is a press and a release on the button.
        fingerAt = finger ?? fingerAt;
        Touchscreen.Current.SetPrimaryTouch(fingerDown, fingerAt);
        Runtime.Current.Step(FrameTime);
        if (inOffice) CountSheetsTaken();
    }

    // A sheet that has left the carried stack for a desk stack; one knocked off by an obstacle stays where it was.
    void CountSheetsTaken()
    {
        var carried = M.PaperStack.Papers;
        foreach (var sheet in carriedBefore)
            if (!carried.Contains(sheet) && deskStacks.Contains(sheet.CachedTransform.Parent!)) SheetsTaken++;
        carriedBefore.Clear();
        carriedBefore.AddRange(carried);
    }
}
