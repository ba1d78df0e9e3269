namespace Engine;

/// <summary>
/// Plays a controller's layers on the transforms under its object: each frame, every animated property starts from
/// the pose it had when bound, then each layer with a weight above 0 lays its state's clip over it. Events of the
/// clips run on this object, once per cycle, in time order, also when a frame passes several.
/// </summary>
public sealed class Animator : Component
{
    AnimatorController? controller;
    AnimatorController? bound;
    float[] floats = [];
    int[] ints = [];
    LayerPlayback[] layers = [];
    AnimatedProperty[] properties = [];
    int[][][] curveTargets = [];  // [layer][state][curve of its clip]: index into properties, -1 for a path not found
    int epoch;

    /// <summary>The stable id of a parameter's name, the same on every run.</summary>
    public static int StringToHash(string name) => NameHash.Of(name);

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Unbind();
        }
    }

    // ---- parameters ----------------------------------------------------------------------------------------

    public float GetFloat(int id) => Find(id, AnimatorParameterType.Float, out int i) ? floats[i] : 0f;

    public void SetFloat(int id, float value)
    {
        if (Find(id, AnimatorParameterType.Float, out int i)) floats[i] = value;
    }

    /// <summary>
    /// Moves a float toward <paramref name="target"/>, closing the gap exponentially with a time constant of
    /// <paramref name="dampTime"/>, by <paramref name="deltaTime"/> seconds' worth; no damping sets it at once.
    /// </summary>
    public void SetFloat(int id, float target, float dampTime, float deltaTime)
    {
        if (!Find(id, AnimatorParameterType.Float, out int i)) return;
        if (dampTime <= 0f) floats[i] = target;
        else floats[i] += (target - floats[i]) * (1f - MathF.Exp(-MathF.Max(0f, deltaTime) / dampTime));
    }

    public bool GetBool(int id) => Find(id, AnimatorParameterType.Bool, out int i) && floats[i] != 0f;

    public void SetBool(int id, bool value)
    {
        if (Find(id, AnimatorParameterType.Bool, out int i)) floats[i] = value ? 1f : 0f;
    }

    public int GetInteger(int id) => Find(id, AnimatorParameterType.Int, out int i) ? ints[i] : 0;

    public void SetInteger(int id, int value)
    {
        if (Find(id, AnimatorParameterType.Int, out int i)) ints[i] = value;
    }

    public void SetTrigger(int id)
    {
        if (Find(id, AnimatorParameterType.Trigger, out int i)) floats[i] = 1f;
    }

    public void ResetTrigger(int id)
    {
        if (Find(id, AnimatorParameterType.Trigger, out int i)) floats[i] = 0f;
    }

    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public int GetInteger(string name) => GetInteger(StringToHash(name));
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    bool Find(int id, AnimatorParameterType type, out int index)
    {
        index = TryBind() ? bound!.IndexOf(id) : -1;
        if (index >= 0 && bound!.Parameters[index].Type == type) return true;
        Log.Error(index < 0
            ? $"The animator on '{SceneObject.Name}' has no parameter with id {id}"
            : $"The parameter '{bound!.Parameters[index].Name}' of the animator on '{SceneObject.Name}' is not a {type}");
        return false;
    }

    // ---- layers --------------------------------------------------------------------------------------------

    public float GetLayerWeight(int index) => Layer(index) ? layers[index].Weight : 0f;

    /// <summary>Held to 0..1.</summary>
    public void SetLayerWeight(int index, float weight)
    {
        if (Layer(index)) layers[index].Weight = float.IsNaN(weight) ? 0f : Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>The name of the state a layer is in, or null when there is no such layer.</summary>
    public string? CurrentStateName(int layer) =>
        TryBind() && layer >= 0 && layer < layers.Length ? bound!.Layers[layer].States[layers[layer].State].Name : null;

    bool Layer(int index)
    {
        if (TryBind() && index >= 0 && index < layers.Length) return true;
        Log.Error($"The animator on '{SceneObject.Name}' has no layer {index}");
        return false;
    }

    // ---- binding -------------------------------------------------------------------------------------------

    /// <summary>Puts the animated transforms back as they were bound, finds them again, and starts over from the
    /// default states, weights and parameter values.</summary>
    public void Rebind()
    {
        Unbind();
        TryBind();
    }

    void Unbind()
    {
        for (int i = 0; i < properties.Length; i++)
        {
            ref var p = ref properties[i];
            p.Vector = p.DefaultVector;
            p.Rotation = p.DefaultRotation;
        }
        WritePose();
        properties = [];
        bound = null;
        epoch++;
    }

    /// <summary>Binds the controller if it is not bound yet; false when there is none.</summary>
    bool TryBind()
    {
        if (controller == null) return false;
        if (!ReferenceEquals(bound, controller)) Bind(controller);
        return true;
    }

    void Bind(AnimatorController c)
    {
        bound = c;
        var parameters = c.Parameters;
        floats = new float[parameters.Length];
        ints = new int[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].Type == AnimatorParameterType.Int) ints[i] = (int)parameters[i].Default;
            else floats[i] = parameters[i].Default;
        }
        layers = new LayerPlayback[c.Layers.Length];
        var found = new List<AnimatedProperty>();
        curveTargets = new int[c.Layers.Length][][];
        for (int l = 0; l < c.Layers.Length; l++)
        {
            var layer = c.Layers[l];
            layers[l] = new LayerPlayback
            {
                State = layer.DefaultStateIndex,
                Weight = Math.Clamp(layer.DefaultWeight, 0f, 1f),
                Fresh = true,
            };
            curveTargets[l] = new int[layer.States.Length][];
            for (int s = 0; s < layer.States.Length; s++)
            {
                var state = layer.States[s];
                Check(c, state);
                var curves = state.Clip?.Curves ?? [];
                var targets = curveTargets[l][s] = new int[curves.Length];
                for (int k = 0; k < curves.Length; k++) targets[k] = Target(found, curves[k], state.Clip!);
            }
        }
        properties = found.ToArray();
    }

    int Target(List<AnimatedProperty> found, TransformCurve curve, AnimationClip clip)
    {
        var t = FindPath(curve.Path);
        if (t == null)
        {
            Log.Error($"Clip '{clip.Name}' animates '{curve.Path}', which is not under '{SceneObject.Name}'");
            return -1;
        }
        for (int i = 0; i < found.Count; i++)
            if (found[i].Target == t && found[i].Property == curve.Property) return i;
        var p = new AnimatedProperty
        {
            Target = t,
            Property = curve.Property,
            DefaultVector = curve.Property == TransformProperty.LocalScale ? t.LocalScale : t.LocalPosition,
            DefaultRotation = t.LocalRotation,
        };
        found.Add(p);
        return found.Count - 1;
    }

    Transform? FindPath(string path)
    {
        var t = Transform;
        if (path.Length == 0) return t;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < t.ChildCount && next == null; i++)
                if (t.GetChild(i).SceneObject.Name == name) next = t.GetChild(i);
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Names in scene data are checked once, when bound, so a slip shows without flooding the log.</summary>
    void Check(AnimatorController c, AnimatorState state)
    {
        if (state.SpeedParameter != null && c.IndexOf(state.SpeedParameter) < 0)
            Log.Error($"State '{state.Name}' of '{c.Name}' follows the missing parameter '{state.SpeedParameter}'");
        foreach (var t in state.Transitions)
            foreach (var cond in t.Conditions)
                if (c.IndexOf(cond.ParameterId) < 0)
                    Log.Error($"A transition of state '{state.Name}' of '{c.Name}' tests the missing parameter '{cond.Parameter}'");
    }

    // ---- playing -------------------------------------------------------------------------------------------

    internal void Advance(float dt)
    {
        if (!TryBind()) return;
        for (int i = 0; i < properties.Length; i++)
        {
            ref var p = ref properties[i];
            p.Vector = p.DefaultVector;
            p.Rotation = p.DefaultRotation;
        }
        int started = epoch;
        for (int l = 0; l < layers.Length; l++)
        {
            AdvanceLayer(l, dt, started);
            if (Interrupted(started)) return;
            SampleLayer(l);
        }
        WritePose();
    }

    void AdvanceLayer(int l, float dt, int started)
    {
        var layer = bound!.Layers[l];
        ref var play = ref layers[l];
        var state = layer.States[play.State];
        var now = TransitionDue(state, exitTimed: false, 0, 0, play.Fresh, out _);
        if (now != null && Enter(l, now)) state = layer.States[play.State];

        float speed = state.Speed * SpeedFactor(state);
        if (!(speed > 0f)) speed = 0f;
        float len = state.Length;
        float from = play.Time;
        float to = from + dt * speed;
        if (!state.Loops) to = MathF.Min(to, len);
        var exit = TransitionDue(state, exitTimed: true, from, to, play.Fresh, out float exitAt);
        float end = exit != null ? exitAt : to;

        if (state.Clip != null && play.Weight > 0f)
        {
            FireEvents(state.Clip, from, end, play.Fresh, started);
            if (Interrupted(started)) return;
        }
        ref var after = ref layers[l];
        after.Fresh = false;
        after.Time = state.Loops ? end - MathF.Floor(end / len) * len : end;
        if (exit != null) Enter(l, exit);
    }

    /// <summary>The first transition of the state that may be taken now; for exit-timed ones, the earliest moment
    /// within (from, to] at which the state passes the exit time.</summary>
    AnimatorTransition? TransitionDue(AnimatorState state, bool exitTimed, float from, float to, bool fresh, out float at)
    {
        at = float.MaxValue;
        AnimatorTransition? best = null;
        foreach (var t in state.Transitions)
        {
            if (t.HasExitTime != exitTimed || !Holds(t)) continue;
            if (!exitTimed) return t;
            float moment = ExitMoment(state, t.ExitTime, from, to, fresh);
            if (moment < at)
            {
                at = moment;
                best = t;
            }
        }
        return best;
    }

    static float ExitMoment(AnimatorState state, float exitTime, float from, float to, bool fresh)
    {
        float len = state.Length;
        if (!state.Loops)
        {
            // A clip that has stopped at its end stays past its exit time.
            float mark = MathF.Min(exitTime, 1f) * len;
            return to >= mark - Clock.Tolerance ? MathF.Max(from, mark) : float.MaxValue;
        }
        float first = MathF.Max(0f, exitTime) * len;
        if (!Due(first, from, float.MaxValue, fresh)) first += (MathF.Floor((from + Clock.Tolerance - first) / len) + 1f) * len;
        return first <= to + Clock.Tolerance ? first : float.MaxValue;
    }

    bool Holds(AnimatorTransition t)
    {
        foreach (var cond in t.Conditions)
        {
            int i = bound!.IndexOf(cond.ParameterId);
            if (i < 0) return false;
            var type = bound.Parameters[i].Type;
            float v = type == AnimatorParameterType.Int ? ints[i] : floats[i];
            bool ok = cond.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > cond.Threshold,
                ConditionMode.Less => v < cond.Threshold,
                ConditionMode.Equals => v == cond.Threshold,
                _ => v != cond.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    bool Enter(int l, AnimatorTransition t)
    {
        var layer = bound!.Layers[l];
        int target = layer.StateIndex(t.To);
        if (target < 0)
        {
            Log.Error($"Layer '{layer.Name}' of '{bound.Name}' has no state '{t.To}'");
            return false;
        }
        foreach (var cond in t.Conditions)
        {
            int i = bound.IndexOf(cond.ParameterId);
            if (i >= 0 && bound.Parameters[i].Type == AnimatorParameterType.Trigger) floats[i] = 0f;
        }
        layers[l] = layers[l] with { State = target, Time = 0f, Fresh = true };
        return true;
    }

    float SpeedFactor(AnimatorState state)
    {
        if (state.SpeedParameter == null) return 1f;
        int i = bound!.IndexOf(state.SpeedParameter);
        return i >= 0 && bound.Parameters[i].Type == AnimatorParameterType.Float ? floats[i] : 1f;
    }

    /// <summary>Events due between two play times of a state, cycle by cycle for a looping clip.</summary>
    void FireEvents(AnimationClip clip, float from, float to, bool fresh, int started)
    {
        var events = clip.OrderedEvents;
        if (events.Length == 0 || to < from) return;
        if (!clip.Loop)
        {
            foreach (var e in events)
                if (Due(e.Time, from, to, fresh) && !Fire(e, clip, started)) return;
            return;
        }
        float len = MathF.Max(clip.Length, 1e-4f);
        int first = (int)MathF.Floor(from / len), last = (int)MathF.Floor((to + Clock.Tolerance) / len);
        for (int k = first; k <= last; k++)
            foreach (var e in events)
                if (Due(k * len + e.Time, from, to, fresh) && !Fire(e, clip, started)) return;
    }

    /// <summary>
    /// Whether a moment of the clip falls in this update, which runs from <paramref name="from"/> (included only on
    /// the state's first update) to <paramref name="to"/>, both shifted by the clock's tolerance: a moment the play
    /// time fell a few ulps short of comes in the update that reaches it, and not again in the next.
    /// </summary>
    static bool Due(float at, float from, float to, bool fresh) =>
        (at > from + Clock.Tolerance || (fresh && at >= from - Clock.Tolerance)) && at <= to + Clock.Tolerance;

    /// <summary>Runs one event; false when it rebound or hid the animator, so the rest of the update is off.</summary>
    bool Fire(AnimationEvent e, AnimationClip clip, int started)
    {
        e.Fire(SceneObject, clip);
        return !Interrupted(started);
    }

    /// <summary>An event since the update began rebound this animator or hid its object: the rest of the update, and
    /// the pose it would write, are no longer its own.</summary>
    bool Interrupted(int started) => epoch != started || !IsActiveAndEnabled;

    void SampleLayer(int l)
    {
        ref var play = ref layers[l];
        if (play.Weight <= 0f) return;
        var state = bound!.Layers[l].States[play.State];
        var clip = state.Clip;
        if (clip == null) return;
        float time = MathF.Min(play.Time, state.Length);
        var targets = curveTargets[l][play.State];
        for (int k = 0; k < targets.Length; k++)
        {
            if (targets[k] < 0) continue;
            ref var p = ref properties[targets[k]];
            var value = clip.Curves[k].Sample(time);
            float w = play.Weight;
            if (p.Property == TransformProperty.LocalRotation)
            {
                var q = EulerAngles.ToQuaternion(value);
                p.Rotation = w >= 1f ? q : Quaternion.Slerp(p.Rotation, q, w);
            }
            else p.Vector = w >= 1f ? value : Vector3.Lerp(p.Vector, value, w);
        }
    }

    void WritePose()
    {
        for (int i = 0; i < properties.Length; i++)
        {
            ref var p = ref properties[i];
            switch (p.Property)
            {
                case TransformProperty.LocalPosition: p.Target.LocalPosition = p.Vector; break;
                case TransformProperty.LocalScale: p.Target.LocalScale = p.Vector; break;
                default: p.Target.LocalRotation = p.Rotation; break;
            }
        }
    }

    protected internal override void OnActivated() => Runtime.Current.System<AnimatorSystem>().Add(this);

    protected internal override void OnDeactivated() => Runtime.Current.System<AnimatorSystem>().Remove(this);
}
