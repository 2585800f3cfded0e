using Vorlic.Engine.Animation;

/// <summary>A camera of the judging that turns to the middle of the stage by its own animation.</summary>
public sealed class JudgingCamera : Component
{
    public const string ANIM_LOOK_AT_CENTRE = "LookAtCentre";

    Animator? m_animator;

    protected override void OnCreate() => m_animator = GetComponent<Animator>();

    public void PlayLookAtCentre() => m_animator?.Play(ANIM_LOOK_AT_CENTRE);
}
