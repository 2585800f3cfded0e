/*
 * Drives the animator for UIAnimator and follows what it really plays. PlayAnimation only records
 * a request and starts the state; OnLateUpdate then compares the animator's current state with the
 * request, makes it the active state once it is seen, and runs the callback when it ends or is
 * left. The same late step then corrects the object's position, because the animator has written
 * its own by then. A switched-off or dead animator ends the request through AbandonRequest
 * instead.
 */
using Vorlic.Engine.Animation;

namespace ZVCore.UI;

public sealed partial class UIAnimator
{
    [Authored(Optional = true)]
    public Animator? m_animator;
    public bool m_useFirstFrameHack;
    public bool m_continueAnimationOnEnable = true;
    public bool m_turnOnAnimatorOnEnable = true;
    /// <summary>
    /// The local position at the moment the last request was accepted; CorrectPosition measures
    /// from it.
    /// </summary>
    Vector3 m_startPosition;
    bool m_animStarted;
    Action? m_animFinishedCallback;
    /// <summary>
    /// The state last seen playing; the field below holds a requested state until the animator is
    /// seen in it.
    /// </summary>
    UIAnimState? m_activeUIAnimState;
    UIAnimState? m_incomingUIAnimState;
    bool m_activeAnimHasFinished = true;
    float m_currentClipTime;
    bool m_isOverrideFirstPosition;
    bool m_isRelativePosition;
    int m_layer;

    protected override void OnCreate() => m_animator ??= GetComponent<Animator>();

    protected override void OnStart()
    {
        if (m_useFirstFrameHack)
            m_animator?.Step(0.02f);
    }

    /// <summary>Plays a listed state; false when the request was ignored, in which case the callback never runs.</summary>
    public bool PlayAnimation(string animationName, Action? onFinished = null, float startTime = 0f,
        bool checkIsPlayingFirst = false, float crossFade = 0f, int layer = 0)
    {
        // All the refusals come before the first field is written, so a refused request leaves an
        // earlier one and its callback as they were.
        if (m_animator is not { Enabled: true, IsAlive: true })
            return false;
        if (checkIsPlayingFirst && m_animator.GetCurrentStateInfo(layer).ShortNameHash == Animator.StringToHash(animationName))
            return false;
        if (!Owner.ActiveSelf || !Owner.ActiveInHierarchy)
            return false;
        var state = m_animStates.Find(s => s.animationName == animationName);
        // A state that the list names and the controller lacks would never be entered, nor call back.
        if (state == null || !m_animator.HasState(Math.Max(layer, 0), state.GetAnimNameHash()))
            return false;
        m_incomingUIAnimState = state;
        // The new callback, or null, takes the place of one still waiting, which then does not
        // run.
        m_animFinishedCallback = onFinished;
        m_startPosition = Transform.LocalPosition;
        m_isOverrideFirstPosition = state.overrideFirstPosition;
        m_isRelativePosition = state.isPositionRelative;
        m_layer = layer;
        if (crossFade > 0f)
            m_animator.CrossFade(animationName, crossFade);
        else
            m_animator.Play(animationName, layer, startTime);
        m_currentClipTime = 0f;
        // Until Activate sets this again, CorrectPosition blends with a weight of 0 and so holds
        // the start position.
        m_animStarted = false;
        return true;
    }

    public string GetCurrentAnim() => m_activeUIAnimState?.animationName ?? "";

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

    public void SetAnimator(Animator? animator) => m_animator = animator;

    public Animator? GetAnimator() => m_animator;

    // Tracked after the animators have stepped, so that this frame's state is what is seen.
    protected override void OnLateUpdate()
    {
        if (m_animator == null)
            return;
        if (m_animator is not { Enabled: true, IsAlive: true })
        {
            // A controller switched off or gone leaves the played state: its caller still hears of it, once.
            AbandonRequest();
            return;
        }

        Track();
        CorrectPosition();
    }

    void AbandonRequest()
    {
        if (m_incomingUIAnimState == null && m_animFinishedCallback == null)
            return;
        // The request and callback are cleared before the call, so the callback cannot run twice
        // and may itself start another animation without having it wiped afterwards.
        m_incomingUIAnimState = null;
        m_activeAnimHasFinished = true;
        var callback = m_animFinishedCallback;
        m_animFinishedCallback = null;
        callback?.Invoke();
    }

    void Track()
    {
        var info = m_animator!.GetCurrentStateInfo(m_layer);
        m_currentClipTime = info.NormalizedTime;
        // While a request waits, the state still showing is the old one. Returning here keeps its
        // end from being taken for the end of the requested state, whose callback is already
        // stored.
        if (m_incomingUIAnimState != null)
        {
            if (info.ShortNameHash == m_incomingUIAnimState.GetAnimNameHash())
            {
                Activate(m_incomingUIAnimState);
                m_incomingUIAnimState = null;
            }

            return;
        }

        if (!m_activeAnimHasFinished)
        {
            var activeHash = m_activeUIAnimState?.GetAnimNameHash() ?? -1;
            // A state counts as finished when it has no clip, has practically no length, has
            // reached normalised time 1, or is no longer the current one. The first two would
            // otherwise give no usable progress to wait for.
            if (!info.HasClip || info.Length <= float.Epsilon || info.NormalizedTime >= 1f || info.ShortNameHash != activeHash)
            {
                m_activeAnimHasFinished = true;
                var callback = m_animFinishedCallback;
                m_animFinishedCallback = null;
                callback?.Invoke();
            }
        }

        // Follows listed states that the controller enters by itself, without a request. A
        // finished state that is still showing has the active hash, so it is not activated a
        // second time.
        if (info.ShortNameHash != (m_activeUIAnimState?.GetAnimNameHash() ?? -1) && StateOf(info.ShortNameHash) is { } entered)
            Activate(entered);
    }

    // A plain loop: a search by a lambda over this frame's state would make garbage every frame.
    UIAnimState? StateOf(int hash)
    {
        foreach (var s in m_animStates)
        {
            if (s.GetAnimNameHash() == hash)
                return s;
        }

        return null;
    }

    void Activate(UIAnimState state)
    {
        m_activeUIAnimState = state;
        m_isOverrideFirstPosition = state.overrideFirstPosition;
        m_isRelativePosition = state.isPositionRelative;
        m_activeAnimHasFinished = false;
        m_animStarted = true;
    }

    void CorrectPosition()
    {
        var animated = Transform.LocalPosition;
        if (m_isRelativePosition)
        {
            // Treats the animated position as an offset: a start x of 100 and an animated x of 5
            // give 105. This relies on the animator writing the position anew each frame, or the
            // start would be added repeatedly.
            Transform.LocalPosition = animated + m_startPosition;
        }
        else if (m_isOverrideFirstPosition)
        {
            // Blends from the start position to the animated one over the clip. With a start x of
            // 100, an animated x of 20 and t at 0.25, the remaining offset is 80 * 0.75 = 60, so x
            // becomes 80; at t = 1 it is the animated 20.
            var t = m_animStarted ? Math.Clamp(m_currentClipTime, 0f, 1f) : 0f;
            Transform.LocalPosition = animated + Vector3.Lerp(m_startPosition - animated, Vector3.Zero, t);
        }
    }

    protected override void OnEnable()
    {
        if (m_animator == null)
            return;
        m_animator.Enabled = m_turnOnAnimatorOnEnable;
        // Resumes at the normalised time that Track last stored, so a state interrupted at 0.4
        // goes on from 0.4 instead of starting over.
        if (m_activeUIAnimState != null && m_continueAnimationOnEnable)
            m_animator.Play(m_activeUIAnimState.animationName, m_layer, m_currentClipTime);
    }

    protected override void OnDisable()
    {
        if (m_animator != null)
            m_animator.Enabled = false;
    }
}
