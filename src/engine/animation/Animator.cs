namespace Vorlic.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object's tree: a state per layer, transitions by parameters
/// and exit times, cross-fades, a speed (0 holds the pose) and a choice of clock. A clip's events are called on
/// the object's components exactly once a pass, also when a long frame jumps over them, and always in the same
/// step that takes the state's normalised time to 1, so that whoever waits for the end has seen them.
/// </summary>
public sealed class Animator : Component, IAnimated, ICopyAware
{
    readonly List<LayerPlayback> m_layers = new();
    readonly Dictionary<string, float> m_values = new();
    readonly Dictionary<AnimationClip, ClipBinding> m_bindings = new();
    AnimatorController? m_controller;
    bool m_entered;
    bool m_registered;
    HashSet<string>? m_missingReported;

    public AnimatorController? Controller
    {
        get => m_controller;
        set
        {
            m_controller = value;
            m_entered = false;
            m_bindings.Clear();
            m_layers.Clear();
            m_values.Clear();
        }
    }

    /// <summary>Multiplies every state's speed; 0 freezes the animator where it is.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    bool IAnimated.IsDriven => IsActiveAndEnabled;

    /// <summary>A stable hash of a state or parameter name, the same on every run.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: stable across processes, unlike string.GetHashCode.
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name)
                hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    public bool HasState(int layer, int stateHash) => Layer(layer)?.Find(stateHash) != null;

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        var p = Playback(layer);
        return p == null ? default : Info(p.Current, p.Time, p.EndFired);
    }

    /// <summary>The state a layer is fading to; default when it is not in a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer)
    {
        var p = Playback(layer);
        return p?.Next == null ? default : Info(p.Next, p.NextTime, p.NextEndFired);
    }

    public bool IsInTransition(int layer) => Playback(layer)?.Next != null;

    /// <summary>The clip of the layer's current state, or null when it plays none.</summary>
    public AnimationClip? GetCurrentClip(int layer) => Playback(layer)?.Current?.Clip;

    /// <summary>
    /// Plays a state from a normalised time; without one, a state that is already playing goes on and another
    /// starts from 0. Layer -1 is the first layer that has the state.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        WarnIfMissing(stateName, layer);
        Play(StringToHash(stateName), layer, normalizedTime);
    }

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Resolve(stateHash, ref layer, out var state))
            return;
        var p = m_layers[layer];
        if (float.IsNegativeInfinity(normalizedTime) && p.Current == state && p.Next == null)
            return;
        var start = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime;
        p.Enter(state, start * state.Length);
        p.CurrentBinding = Bind(state);
    }

    /// <summary>Fades to a state over a time given in lengths of the current state.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        WarnIfMissing(stateName, layer);
        var hash = StringToHash(stateName);
        var l = layer;
        if (!Resolve(hash, ref l, out _))
            return;
        var current = m_layers[l].Current;
        CrossFadeInFixedTime(hash, normalizedDuration * (current?.Length ?? 0f), l, normalizedTimeOffset);
    }

    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        WarnIfMissing(stateName, layer);
        CrossFadeInFixedTime(StringToHash(stateName), seconds, layer, normalizedTimeOffset);
    }

    public void CrossFadeInFixedTime(int stateHash, float seconds, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (!Resolve(stateHash, ref layer, out var state))
            return;
        var p = m_layers[layer];
        var offset = float.IsNegativeInfinity(normalizedTimeOffset) ? 0f : normalizedTimeOffset;
        StartTransition(p, state, seconds, offset);
    }

    public void SetTrigger(string name) => m_values[name] = 1f;

    public void SetBool(string name, bool value) => m_values[name] = value ? 1f : 0f;

    public bool GetBool(string name) => Value(name) >= 0.5f;

    public void SetInteger(string name, int value) => m_values[name] = value;

    public void SetFloat(string name, float value) => m_values[name] = value;

    public float GetFloat(string name) => Value(name);

    /// <summary>Steps the animator by hand, as the module does each frame: seconds of its own clock.</summary>
    public void Step(float seconds)
    {
        EnsureEntered();
        for (var i = 0; i < m_layers.Count; i++)
            AdvanceLayer(i, seconds * Speed);
        Pose();
    }

    void IAnimated.Advance(float scaledDelta, float unscaledDelta) =>
        Step(UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta);

    protected override void OnEnable()
    {
        AnimationModule.Current.Add(this);
        m_registered = true;
    }

    protected override void OnDisable()
    {
        if (m_registered)
            EngineCore.CurrentOrNull?.GetModule<AnimationModule>()?.Remove(this);
        m_registered = false;
    }

    void EnsureEntered()
    {
        if (m_entered || m_controller == null)
            return;
        m_entered = true;
        m_layers.Clear();
        for (var i = 0; i < m_controller.Layers.Count; i++)
        {
            var layer = m_controller.Layers[i];
            var p = new LayerPlayback { Weight = i == 0 ? 1f : layer.DefaultWeight };
            m_layers.Add(p);
            if (layer.DefaultState != null)
            {
                p.Enter(layer.DefaultState, 0f);
                p.CurrentBinding = Bind(layer.DefaultState);
            }
        }

        foreach (var (name, parameter) in m_controller.Parameters)
            m_values.TryAdd(name, parameter.Default);
    }

    void AdvanceLayer(int index, float delta)
    {
        var p = m_layers[index];
        if (p.Current == null)
            return;

        var version = p.Version;
        var from = p.Time;
        p.Time += delta * p.Current.Speed;
        FireEvents(p, p.Current, from, p.Time, ref p.EndFired, version);
        if (p.Version != version)
            return;

        if (p.Next != null)
        {
            var nextFrom = p.NextTime;
            p.NextTime += delta * p.Next.Speed;
            FireEvents(p, p.Next, nextFrom, p.NextTime, ref p.NextEndFired, version);
            if (p.Version != version)
                return;
            p.FadeElapsed += MathF.Abs(delta);
            p.NeedsPose = true;
            if (p.FadeElapsed >= p.FadeDuration)
                p.CompleteFade();
            return;
        }

        TryTransitions(index, p, from);
    }

    void TryTransitions(int index, LayerPlayback p, float fromTime)
    {
        var layer = m_controller!.Layers[index];
        foreach (var t in layer.AnyStateTransitions)
        {
            if (!t.CanTransitionToSelf && p.Current!.Name == t.Destination)
                continue;
            if (Take(t, p, fromTime, layer))
                return;
        }

        foreach (var t in p.Current!.Transitions)
        {
            if (Take(t, p, fromTime, layer))
                return;
        }
    }

    bool Take(AnimatorTransition t, LayerPlayback p, float fromTime, AnimatorLayer layer)
    {
        var state = p.Current!;
        if (t.HasExitTime)
        {
            var before = LayerPlayback.Normalized(state, fromTime, false);
            var now = LayerPlayback.Normalized(state, p.Time, p.EndFired);
            var reached = state.IsLooping && state.Length > 0f
                ? MathF.Floor(now - t.ExitTime) > MathF.Floor(before - t.ExitTime) || (before <= t.ExitTime && now >= t.ExitTime)
                : now >= t.ExitTime;
            if (!reached)
                return false;
        }
        else if (t.Conditions.Count == 0)
        {
            return false;
        }

        foreach (var c in t.Conditions)
        {
            if (!Holds(c))
                return false;
        }

        var destination = layer.Find(StringToHash(t.Destination));
        if (destination == null)
            return false;
        foreach (var c in t.Conditions)
        {
            if (m_controller!.Parameters.TryGetValue(c.Parameter, out var def) && def.Type == AnimatorParameterType.Trigger)
                m_values[c.Parameter] = 0f;
        }

        var seconds = t.FixedDuration ? t.Duration : t.Duration * state.Length;
        StartTransition(p, destination, seconds, t.Offset);
        return true;
    }

    bool Holds(AnimatorCondition c)
    {
        var v = Value(c.Parameter);
        return c.Mode switch
        {
            AnimatorConditionMode.If => v >= 0.5f,
            AnimatorConditionMode.IfNot => v < 0.5f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    void StartTransition(LayerPlayback p, AnimatorState state, float seconds, float normalizedOffset)
    {
        if (seconds <= 0f || p.Current == null)
        {
            p.Enter(state, normalizedOffset * state.Length);
            p.CurrentBinding = Bind(state);
            return;
        }

        p.BeginFade(state, normalizedOffset * state.Length, seconds);
        p.NextBinding = Bind(state);
    }

    void FireEvents(LayerPlayback p, AnimatorState state, float from, float to, ref bool endFired, int version)
    {
        var clip = state.Clip;
        if (to <= from)
            return;
        if (clip == null)
        {
            // A state without a clip lasts no time: it has ended after its first step.
            endFired = true;
            return;
        }

        var events = clip.Events;
        var length = clip.Length;
        if (clip.IsLooping && length > 0f)
        {
            // Every pass that the step covers, so that a long frame still calls each event once a pass.
            var firstPass = (int)MathF.Floor(from / length);
            var lastPass = Math.Min((int)MathF.Floor(to / length), firstPass + 1000);
            for (var pass = firstPass; pass <= lastPass; pass++)
            {
                for (var i = 0; i < events.Count; i++)
                {
                    var at = pass * length + events[i].Time;
                    if (at >= from && at < to && !Call(events[i], p, version))
                        return;
                }
            }

            return;
        }

        if (endFired)
            return;
        var reachesEnd = to >= length;
        for (var i = 0; i < events.Count; i++)
        {
            var at = events[i].Time;
            if (at >= from && (at < to || reachesEnd && at <= length) && !Call(events[i], p, version))
                return;
        }

        if (reachesEnd)
            endFired = true;
    }

    // False when the event left the state, so that the rest of that state's events are not called.
    bool Call(AnimationEvent e, LayerPlayback p, int version)
    {
        Owner.SendMessage(e.FunctionName, e.Argument);
        return p.Version == version && IsAlive;
    }

    void Pose()
    {
        for (var i = 0; i < m_layers.Count; i++)
        {
            var p = m_layers[i];
            if (p.Current == null || p.Weight <= 0f)
                continue;
            if (!p.NeedsPose && p.PosedTime == p.Time)
                continue;
            p.CurrentBinding?.Apply(SampleTime(p.Current, p.Time), p.Weight);
            if (p.Next != null && p.FadeDuration > 0f)
                p.NextBinding?.Apply(SampleTime(p.Next, p.NextTime), p.Weight * MathX.Clamp01(p.FadeElapsed / p.FadeDuration));
            p.PosedTime = p.Time;
            p.NeedsPose = p.Next != null;
        }
    }

    static float SampleTime(AnimatorState state, float time)
    {
        var length = state.Length;
        if (length <= 0f)
            return 0f;
        return state.IsLooping ? MathX.Repeat(time, length) : Math.Clamp(time, 0f, length);
    }

    ClipBinding? Bind(AnimatorState state)
    {
        if (state.Clip == null)
            return null;
        if (!m_bindings.TryGetValue(state.Clip, out var binding))
        {
            binding = new ClipBinding(state.Clip, Transform);
            m_bindings[state.Clip] = binding;
        }

        return binding;
    }

    // A state asked for by name that the controller lacks is a content fault: say so once per animator and name.
    void WarnIfMissing(string stateName, int layer)
    {
        if (m_controller == null)
            return;
        var l = layer;
        if (Resolve(StringToHash(stateName), ref l, out _) || !(m_missingReported ??= []).Add(stateName))
            return;
        Log.Warning($"Animator on \"{Name}\" has no state \"{stateName}\"");
    }

    bool Resolve(int hash, ref int layer, out AnimatorState state)
    {
        EnsureEntered();
        state = null!;
        if (m_controller == null)
            return false;
        if (layer < 0)
        {
            for (var i = 0; i < m_controller.Layers.Count; i++)
            {
                if (m_controller.Layers[i].Find(hash) is { } found)
                {
                    layer = i;
                    state = found;
                    return true;
                }
            }

            return false;
        }

        if (layer >= m_layers.Count || m_controller.Layers[layer].Find(hash) is not { } s)
            return false;
        state = s;
        return true;
    }

    AnimatorLayer? Layer(int layer) => m_controller != null && layer >= 0 && layer < m_controller.Layers.Count ? m_controller.Layers[layer] : null;

    LayerPlayback? Playback(int layer)
    {
        EnsureEntered();
        return layer >= 0 && layer < m_layers.Count ? m_layers[layer] : null;
    }

    float Value(string name) => m_values.TryGetValue(name, out var v) ? v : 0f;

    static AnimatorStateInfo Info(AnimatorState? state, float time, bool endFired) => state == null
        ? default
        : new AnimatorStateInfo(state.NameHash, LayerPlayback.Normalized(state, time, endFired), state.Length, state.Speed, state.IsLooping, state.Clip != null);

    // A copy starts from its controller's entry states, bound to its own tree.
    void ICopyAware.OnCopied(ObjectMap map)
    {
        m_layers.Clear();
        m_bindings.Clear();
        m_entered = false;
        m_registered = false;
        m_missingReported = null;
    }
}
