/*
 * Follows each requested animator state from the request to its end. Play stores a LayerData whose
 * state is pending, and OnLateUpdate makes it the active one once the animator reports that state
 * on the layer. From then on it watches for the end, stops tracking the layer and runs the
 * callback once. The record itself stays, so that OnEnable can put the layer back where it was
 * after the object has been disabled. Only states listed in m_animStates can be played, so the
 * list must be filled before Play is called.
 */
using Vorlic.Engine.Animation;

/// <summary>
/// Plays listed animator states by name on any layer and calls back once each has finished, keeping a separate
/// record per layer; forwards the parameter setters and pauses the animator while its object is disabled.
/// </summary>
public sealed class AnimatorHelper : Component
{
    public bool m_continueAnimationOnEnable = true;
    public bool m_turnOnAnimatorOnEnable = true;

    [Authored(Optional = true)]
    public Animator? m_animator;

    public List<AnimationHelperState> m_animStates = new();

    /// <summary>
    /// The last accepted request of each layer. An entry stays after its state has finished,
    /// because GetCurrentStateName and OnEnable still read it.
    /// </summary>
    readonly Dictionary<int, LayerData> m_animatorLayerDatas = new();
    /// <summary>
    /// The layers whose request has not finished yet; each one also has an entry in
    /// m_animatorLayerDatas.
    /// </summary>
    readonly List<int> m_activeKeys = new();

    protected override void OnCreate() => m_animator ??= GetComponent<Animator>();

    /// <summary>Plays a listed state; when the request is ignored the callback never runs.</summary>
    public void Play(string animationName, Action? onFinished = null, float startTime = 0f, bool checkIsPlayingFirst = false, float crossFade = 0f, int layer = 0)
    {
        if (m_animator is not { Enabled: true, IsAlive: true })
            return;
        // Only the state the animator reports now is compared, so a request that is still pending
        // does not count as playing.
        if (checkIsPlayingFirst && m_animator.GetCurrentStateInfo(layer).ShortNameHash == Animator.StringToHash(animationName))
            return;
        if (!Owner.ActiveInHierarchy)
            return;
        var state = m_animStates.Find(s => s.animationName == animationName);
        // The state must be both listed here and present on that very layer of the animator; with
        // duplicate names the first entry is used.
        if (state == null || !m_animator.HasState(layer, state.GetAnimNameHash()))
            return;
        // Replaces the layer's earlier record, so a callback that was still waiting there is
        // dropped without being run.
        m_animatorLayerDatas[layer] = new LayerData(state, onFinished, startTime);
        if (!m_activeKeys.Contains(layer))
            m_activeKeys.Add(layer);
        // Only the direct play is given startTime; a cross fade takes just its own duration.
        if (crossFade > 0f)
            m_animator.CrossFade(animationName, crossFade, layer);
        else
            m_animator.Play(animationName, layer, startTime);
    }

    public void SetStates(List<string>? allStates)
    {
        // Records of running layers hold their own reference to the old state, so clearing the
        // list does not stop them from finishing.
        m_animStates.Clear();
        foreach (var name in allStates ?? [])
        {
            var state = new AnimationHelperState { animationName = name };
            state.GetAnimNameHash();
            m_animStates.Add(state);
        }
    }

    /// <summary>
    /// The index must lie within the list. The state object is shared with the layer records, so
    /// renaming one that is playing changes the hash its end is checked against.
    /// </summary>
    public void ChangeAnimaState(int index, string animationName) => m_animStates[index].Rename(animationName);

    public bool HasAnimationStateWithName(string stateName) => m_animStates.Exists(s => s.animationName == stateName);

    public List<AnimationHelperState> GetAnimationList() => m_animStates;

    public void SetAnimator(Animator? animator) => m_animator = animator;

    public Animator? GetAnimator() => m_animator;

    /// <summary>
    /// Empty until the animator has reached the first requested state; after the end it still gives
    /// the last state's name.
    /// </summary>
    public string GetCurrentStateName(int layer = 0) =>
        m_animatorLayerDatas.TryGetValue(layer, out var data) ? data.activeAnimationState?.animationName ?? "" : "";

    public float GetCurrentStateNormalisedTime(int layer = 0) => m_animator?.GetCurrentStateInfo(layer).NormalizedTime ?? 0f;

    /// <summary>The animator's parameters are not listed by this engine's animator.</summary>
    public List<string>? GetAnimatorParameters() => null;

    public void SetAnimatorSpeed(float speed)
    {
        if (m_animator != null)
            m_animator.Speed = speed;
    }

    public void StopAnimator()
    {
        if (m_animator != null)
            m_animator.Enabled = false;
    }

    public void SetBool(string key, bool value) => m_animator?.SetBool(key, value);

    public void SetInt(string key, int value) => m_animator?.SetInteger(key, value);

    public void SetFloat(string key, float value) => m_animator?.SetFloat(key, value);

    public void SetTrigger(string key) => m_animator?.SetTrigger(key);

    // Tracked after the animators have stepped, so that this frame's state is what is seen.
    protected override void OnLateUpdate()
    {
        if (m_animator == null)
            return;

        // A callback may play again and so change the tracked layers: walk a copy.
        foreach (var layer in m_activeKeys.ToArray())
        {
            if (!m_animatorLayerDatas.TryGetValue(layer, out var data))
                continue;
            var info = m_animator.GetCurrentStateInfo(layer);
            // Recorded on each pass while the layer is tracked, as the point from which OnEnable
            // resumes.
            data.currentlClipTime = info.NormalizedTime;
            if (data.nextAnimationState is { } next)
            {
                // The animator may need some frames to reach the requested state, so the request
                // stays pending until the hashes match.
                if (info.ShortNameHash == next.GetAnimNameHash())
                {
                    data.activeAnimationState = next;
                    data.nextAnimationState = null;
                    data.animationFinished = false;
                    data.animationStarted = true;
                    data.currentlClipTime = data.startTime;
                }

                // While the request is pending, the time read above may belong to the previous
                // state. Testing it for the end could finish the new request at once, and
                // activeAnimationState may still be null.
                continue;
            }

            if (data.animationFinished)
                continue;
            // A clip of no length counts as finished on the first check; a layer without a current
            // clip is judged by its time and state alone.
            bool emptyClip = m_animator.GetCurrentClip(layer) is { } clip && clip.Length <= float.Epsilon;
            // A normalized time of 1 is one full pass, so a looping state also finishes after its
            // first pass. Leaving the state early, by a transition for instance, ends the request
            // too.
            if (info.NormalizedTime >= 1f || info.ShortNameHash != data.activeAnimationState!.GetAnimNameHash() || emptyClip)
            {
                data.animationFinished = true;
                // The layer is released before the callback runs. If the callback plays on the
                // same layer, Play adds the key again; removing it afterwards would leave the new
                // request untracked.
                m_activeKeys.Remove(layer);
                var callback = data.animationCompleteCallback;
                data.animationCompleteCallback = null;
                callback?.Invoke();
            }
        }
    }

    protected override void OnEnable()
    {
        if (m_animator == null)
            return;
        // With the flag off the animator stays disabled, and Play ignores requests until something
        // enables it.
        m_animator.Enabled = m_turnOnAnimatorOnEnable;
        if (!m_continueAnimationOnEnable)
            return;
        foreach (var (layer, data) in m_animatorLayerDatas)
        {
            // Finished layers are put back as well, at their last recorded time. A first request
            // that is still pending has no active state and is passed over.
            if (data.activeAnimationState is { } active)
                m_animator.Play(active.animationName, layer, data.currentlClipTime);
        }
    }

    protected override void OnDisable()
    {
        if (m_animator != null)
            m_animator.Enabled = false;
    }

    /// <summary>A playable state: its name in the animator and the hash of that name, worked out on first use.</summary>
    [Serializable]
    public sealed class AnimationHelperState
    {
        public string animationName = "";
        /// <summary>
        /// -1 means not worked out yet. Change the name through Rename, since a direct assignment
        /// would leave the old hash in use.
        /// </summary>
        public int animationNameHash = -1;

        public int GetAnimNameHash()
        {
            if (animationNameHash == -1)
                animationNameHash = Animator.StringToHash(animationName);
            return animationNameHash;
        }

        public void Rename(string name)
        {
            animationName = name;
            animationNameHash = -1;
        }
    }

    /// <summary>What one layer was last asked to play, and how far it has got.</summary>
    public sealed class LayerData
    {
        /// <summary>
        /// Null until the animator has reached the first requested state; the constructor fills
        /// only nextAnimationState.
        /// </summary>
        public AnimationHelperState? activeAnimationState;
        public Action? animationCompleteCallback;
        public float currentlClipTime;
        public float startTime;
        public AnimationHelperState? nextAnimationState;
        public bool animationFinished;
        public bool animationStarted;

        public LayerData(AnimationHelperState next, Action? callback, float startTime)
        {
            nextAnimationState = next;
            animationCompleteCallback = callback;
            this.startTime = startTime;
        }
    }
}
