using Vorlic.Engine.Animation;

/// <summary>A contestant who celebrates in a spotlight when it wins and commiserates in the dark when it loses.</summary>
public sealed class Contestant : Component
{
    public const string ANIM_CHARACTER_WIN = "Character-Win";
    public const string ANIM_CHARACTER_LOSE = "Character-Lose";

    [Authored]
    public SceneObject? m_spotlight;

    Animator? m_animator;

    protected override void OnCreate() => m_animator = GetComponent<Animator>();

    public void Celebrate()
    {
        m_spotlight?.SetActive(true);
        m_animator?.Play(ANIM_CHARACTER_WIN);
    }

    public void Commiserate()
    {
        m_spotlight?.SetActive(false);
        m_animator?.Play(ANIM_CHARACTER_LOSE);
    }
}
