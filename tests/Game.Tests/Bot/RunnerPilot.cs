using Engine;

namespace Korvel.Tests.Bot;

/// <summary>
/// Steers the runner with a finger dragged sideways, as a player does: each frame it picks where along x the runner
/// should be (a hand lined up with the next tree or tissue piece, the gate worth most in the next row, clear of
/// obstacles) and drags toward it, harder the further off it is.
/// </summary>
sealed class RunnerPilot
{
    // The drag binding reads a move of this many pixels in a frame as a full push.
    const float FullDrag = 10f;
    // Sideways speed wanted, in units per step, per unit off the target; and how much of the present speed to take
    // off, so the runner settles on the target instead of swinging past it.
    const float Gain = 0.22f;
    const float Damping = 1.2f;
    const float EdgeMargin = 30f;
    // A gate row this close ahead decides alone where to be.
    const float Commit = 6f;
    // Beyond the axes' range a gate row is aimed at early, so the axes shoot its value up.
    const float GateLookAhead = 8f;
    const float ObstacleLookAhead = 9f;
    const float Clearance = 0.5f;
    const float RunnerRadius = 0.45f;
    const float TissueLookAhead = 6f;
    // A swung axe breaks a piece this far across from it: half the piece's width and half the axe's box.
    const float SweepReach = 0.55f;
    // How long the hands have at the roll: the axes reach it from their range away, and the runner closes in.
    const float RollSeconds = 2.3f;
    const float RateStep = 0.1f;
    const int CutsPerLog = 2;
    const int SheetsPerPiece = 2;
    // A gate passed for its show alone beats the gap beside it.
    const float PassBonus = 0.05f;
    const float Hysteresis = 2f;

    readonly LevelView level;
    readonly float throwClip;
    readonly int rollStartCuts;
    float lastX;
    Gate? chosen;

    public RunnerPilot(LevelView level)
    {
        this.level = level;
        var states = Scenes.HandData.Controller.Layers[0].States;
        throwClip = states.Single(s => s.Name == "Throw").Clip!.Length;
        rollStartCuts = level.Roll.cutCount;
    }

    public void Steer(Finger finger)
    {
        var runner = Manager.Instance.PlayerController;
        var p = runner.CachedTransform.Position;
        float shift = p.X - lastX;
        lastX = p.X;
        float target = Math.Clamp(Avoid(runner, p, Choose(runner, p)), -runner.clampValue, runner.clampValue);
        float wanted = (target - p.X) * Gain - shift * Damping;
        float push = Math.Clamp(wanted / runner.sensitivity, -1f, 1f);
        Drag(finger, push * FullDrag);
    }

    // The finger glides sideways; near the screen's edge it lifts and comes down in the middle again.
    static void Drag(Finger finger, float dx)
    {
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.35f);
        if (!finger.Down)
        {
            finger.Press(middle);
            return;
        }
        float x = finger.At.X + dx;
        if (x < EdgeMargin || x > Screen.Width - EdgeMargin) finger.Lift();
        else finger.MoveTo(finger.At with { X = x });
    }

    float Choose(PlayerController runner, Vector3 p)
    {
        if (Sweep(runner, p) is { } sweep) return sweep;
        // A lit add-hand gate ahead is passed on the way to whatever comes next.
        var (low, high) = Corridor(runner, p.Z);
        return Math.Clamp(Free(runner, p), low, high);
    }

    float Free(PlayerController runner, Vector3 p)
    {
        var row = NextRow(p.Z);
        float rowZ = row.Count > 0 ? RowZ(row) : float.MaxValue;
        if (rowZ - p.Z < Commit) return Pick(runner, p, row, rowZ);
        if (NextTree(p.Z, runner) is { } tree) return Aim(runner, p, tree.CachedTransform.Position.X);
        // The roll lies across the middle of the track, thickest there.
        if (RollOut()) return 0f;
        if (rowZ - p.Z < Range(runner) + GateLookAhead) return Pick(runner, p, row, rowZ);
        return p.X;
    }

    (float Low, float High) Corridor(PlayerController runner, float z)
    {
        foreach (var gate in level.AddHandGates)
        {
            var at = gate.Transform.Position;
            if (!gate.isActive || at.Y < -0.5f || at.Z < z - 0.3f || at.Z - z > Range(runner) + GateLookAhead) continue;
            float reach = HalfWidth(gate) + RunnerRadius - Clearance * 0.5f;
            return (at.X - reach, at.X + reach);
        }
        return (float.MinValue, float.MaxValue);
    }

    bool RollOut() => level.Roll.collider.Enabled && !level.Roll.isCuted && level.Roll.CachedTransform.Position.Z > Manager.Instance.PlayerController.CachedTransform.Position.Z;

    // The runner x that puts one of the hands on x: the hand that needs the shorter move.
    static float Aim(PlayerController runner, Vector3 p, float x)
    {
        float best = x, bestMove = float.MaxValue;
        foreach (float offset in HandOffsets(runner, p))
        {
            float candidate = x - offset;
            if (MathF.Abs(candidate) > runner.clampValue) continue;
            float move = MathF.Abs(candidate - p.X);
            if (move < bestMove) (best, bestMove) = (candidate, move);
        }
        return best;
    }

    // The runner x whose hands sweep the most whole pieces close ahead, the nearest counting most.
    float? Sweep(PlayerController runner, Vector3 p)
    {
        var ahead = new List<Vector3>();
        foreach (var piece in level.Pieces())
        {
            var at = piece.CachedTransform.Position;
            if (LevelView.Whole(piece) && at.Z - p.Z > -0.5f && at.Z - p.Z < TissueLookAhead) ahead.Add(at);
        }
        if (ahead.Count == 0) return null;
        var offsets = HandOffsets(runner, p);
        float best = p.X, bestScore = Coverage(best, ahead, offsets, p.Z);
        foreach (var piece in ahead)
            foreach (float offset in offsets)
            {
                float x = Math.Clamp(piece.X - offset, -runner.clampValue, runner.clampValue);
                float score = Coverage(x, ahead, offsets, p.Z);
                if (score > bestScore + 1e-4f || (MathF.Abs(score - bestScore) <= 1e-4f && MathF.Abs(x - p.X) < MathF.Abs(best - p.X)))
                    (best, bestScore) = (x, score);
            }
        return best;
    }

    static float Coverage(float x, List<Vector3> pieces, List<float> offsets, float z)
    {
        float score = 0f;
        foreach (var piece in pieces)
            foreach (float offset in offsets)
                if (MathF.Abs(x + offset - piece.X) < SweepReach)
                {
                    score += 1f / (1f + MathF.Max(0f, piece.Z - z));
                    break;
                }
        return score;
    }

    // Where each shown hand's axe is, across from the runner.
    static List<float> HandOffsets(PlayerController runner, Vector3 p)
    {
        var offsets = new List<float>();
        foreach (var hand in runner.Throwers)
        {
            if (!hand.SceneObject.ActiveInHierarchy || hand.CachedTransform == null) continue;
            var at = hand.axe is { IsReleased: false } axe ? axe.CachedTransform.Position : hand.axeSpawnPosition.Position;
            offsets.Add(at.X - p.X);
        }
        return offsets;
    }

    DeadTree? NextTree(float z, PlayerController runner)
    {
        DeadTree? best = null;
        foreach (var tree in level.Trees)
        {
            float dz = tree.CachedTransform.Position.Z - z;
            if (tree.IsCutted() || dz < 0.5f || dz > Range(runner) + 1f) continue;
            if (best == null || dz < best.CachedTransform.Position.Z - z) best = tree;
        }
        return best;
    }

    static float Range(PlayerController runner) => runner.Throwers[0].range;

    // The gates of the nearest row still ahead.
    List<Gate> NextRow(float z)
    {
        var row = new List<Gate>();
        float rowZ = float.MaxValue;
        foreach (var gate in level.Gates)
        {
            var at = gate.Transform.Position;
            // A passed gate sinks away.
            if (at.Z < z - 0.3f || at.Y < -0.5f) continue;
            if (at.Z < rowZ - 1f) (rowZ, row) = (at.Z, [gate]);
            else if (at.Z <= rowZ + 1f) row.Add(gate);
        }
        return row;
    }

    static float RowZ(List<Gate> row) => row.Min(g => g.Transform.Position.Z);

    // The gate worth most once the axes have hit it on the way; the gap beside the gates when none is worth it.
    float Pick(PlayerController runner, Vector3 p, List<Gate> row, float rowZ)
    {
        float dz = rowZ - p.Z;
        Gate? best = null;
        float bestWorth = 0f;
        foreach (var gate in row)
        {
            float worth = Worth(runner, gate, dz) + (gate == chosen ? Hysteresis : 0f);
            if (best == null || worth > bestWorth) (best, bestWorth) = (gate, worth);
        }
        if (best == null || bestWorth < 0f)
        {
            chosen = null;
            return Gap(row, runner.clampValue, p.X) ?? p.X;
        }
        chosen = best;
        return best.Transform.Position.X;
    }

    float Worth(PlayerController runner, Gate g, float dz)
    {
        float amount = g.amount + g.amountAdder * Hits(runner, dz);
        switch (g.gateType)
        {
            case GateType.FireRate:
                return RateWorth(runner, amount * RateStep) + PassBonus;
            case GateType.Paper:
                // It adds its whole part, or takes as many sheets off the stack as it holds.
                return amount > 0f ? (int)amount : -Math.Min((int)-amount, Manager.Instance.PaperStack.Papers.Count) - PassBonus;
            default:
                return amount >= 0f ? PassBonus : 0f;
        }
    }

    // A faster throw is worth the tissue of the roll cuts it adds before the runner passes the roll.
    float RateWorth(PlayerController runner, float change)
    {
        if (level.Roll.isCuted || level.Roll.collider.Enabled) return 0f;
        int cuts = rollStartCuts;
        foreach (var tree in level.Trees)
        {
            bool ahead = tree.CachedTransform.Position.Z > runner.CachedTransform.Position.Z;
            cuts += CutsPerLog * tree.resourceQty * (ahead ? Slices(tree) : tree.count);
        }
        int hands = runner.Throwers.Count(h => h.SceneObject.ActiveSelf) > 1 || level.AddHandGates.Any(g => g.isActive) ? 2 : 1;
        float rate = runner.Throwers[0].fireRate;
        float Useful(float r) => MathF.Min(cuts + 1, MathF.Floor(hands * MathF.Max(0f, r) / throwClip * RollSeconds));
        return (Useful(rate + change) - Useful(rate)) * level.Roll.spawnAmount * SheetsPerPiece;
    }

    // As many as the trunk shows, cut or not.
    static int Slices(DeadTree tree)
    {
        int slices = 0;
        for (int i = 0; i < tree.Transform.ChildCount; i++)
            if (tree.Transform.GetChild(i).SceneObject.Name.StartsWith("Slice", StringComparison.Ordinal)) slices++;
        return slices;
    }

    // Axes still to hit a gate at dz if the runner lines up with it now: those thrown while it is within range.
    float Hits(PlayerController runner, float dz)
    {
        float throwsPerSecond = 0f;
        foreach (var hand in runner.Throwers)
            if (hand.SceneObject.ActiveInHierarchy && hand.GetBool(AnimatorParams.Throw) && !hand.GetBool(AnimatorParams.Smash))
                throwsPerSecond += hand.GetFloat(AnimatorParams.FireRate) / throwClip;
        float seconds = MathF.Max(0f, MathF.Min(dz - 1f, Range(runner))) / MathF.Max(1f, runner.moveSpeed);
        return MathF.Floor(throwsPerSecond * seconds);
    }

    // An x between or beside the row's gates that touches none of them.
    static float? Gap(List<Gate> row, float clamp, float from)
    {
        float? best = null;
        for (float x = -clamp; x <= clamp; x += 0.1f)
        {
            bool clear = row.All(g => MathF.Abs(x - g.Transform.Position.X) > HalfWidth(g) + RunnerRadius + 0.05f);
            if (clear && (best == null || MathF.Abs(x - from) < MathF.Abs(best.Value - from))) best = x;
        }
        return best;
    }

    static float HalfWidth(Component c) => c.SceneObject.GetComponent<BoxCollider>()!.Size.X * 0.5f;

    // Moves the target out of the way of obstacles close ahead.
    float Avoid(PlayerController runner, Vector3 p, float target)
    {
        foreach (var obstacle in level.Obstacles)
        {
            var at = obstacle.Transform.Position;
            float dz = at.Z - p.Z;
            if (dz < -1f || dz > ObstacleLookAhead) continue;
            float reach = HalfWidth(obstacle) + RunnerRadius + Clearance;
            if (MathF.Abs(target - at.X) >= reach) continue;
            float left = at.X - reach, right = at.X + reach;
            bool leftFits = left >= -runner.clampValue, rightFits = right <= runner.clampValue;
            target = leftFits && (!rightFits || MathF.Abs(left - p.X) <= MathF.Abs(right - p.X)) ? left : right;
        }
        return target;
    }
}
