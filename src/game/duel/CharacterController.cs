/// <summary>
/// A character of the duel: holds a weapon, swings at its own hanging target, pushes it at the hit moment of each
/// swing and cuts it when the swing is to cut, and cheers or sulks at the end.
/// </summary>
public class CharacterController : Component
{
    public const string ANIM_CHARACTER_IDLE_01 = "Character_Idle_01";
    public const string ANIM_CHARACTER_IDLE_02 = "Character_Idle_02";
    public const string ANIM_CHARACTER_IDLE_03 = "Character_Idle_03";
    public const string ANIM_CHARACTER_IDLE_04 = "Character_Idle_04";
    public const string ANIM_SWINGSWORD_1TAP = "SwingSword_1Tap";
    public const string ANIM_SWINGSWORD_2TAP = "SwingSword_2Tap";
    public const string ANIM_SWINGSWORD_GOOD = "SwingSword-Good";
    public const string ANIM_SWINGSWORD_BAD = "SwingSword-Bad";
    public const string ANIM_CHARACTER_WIN = "Character-Win";
    public const string ANIM_CHARACTER_WINLOOP = "Character-WinLoop";
    public const string ANIM_CHARACTER_LOSE = "Character-Lose";
    public const string ANIM_CHARACTER_LOSELOOP = "Character-LoseLoop";

    [Authored]
    public UIAnimator? m_animator;

    [Authored(Optional = true)]
    public Collider? m_weaponCollider;

    /// <summary>The hand bone that holds a given weapon.</summary>
    [Authored]
    public Transform? m_weaponContainer;

    protected Sliceable? m_sliceable;
    protected Weapon? m_weapon;
    protected SceneObject? m_sliceableGO;
    protected int m_swings;
    protected float m_timeBeforeInput;
    protected bool m_inputEnabled;
    protected bool m_swungSword;
    protected bool m_canSlice;

    /// <summary>Swings made this duel.</summary>
    public int Swings => m_swings;

    public Weapon? HeldWeapon => m_weapon;

    public bool InputEnabled => m_inputEnabled;

    public Transform WeaponContainer => m_weaponContainer ?? Transform;

    public void GiveWeapon(Weapon weapon)
    {
        m_weapon = weapon;
        weapon.Transform.SetParent(WeaponContainer, true);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
    }

    public void AssignSliceable(SceneObject sliceable)
    {
        m_sliceableGO = sliceable;
        m_sliceable = sliceable.GetComponent<Sliceable>();
    }

    public virtual void EnableInput() => m_inputEnabled = true;

    public void PlayWinAnim() => Play(ANIM_CHARACTER_WIN);

    public void SetWinner() => Play(ANIM_CHARACTER_WIN);

    public void SetLoser() => Play(ANIM_CHARACTER_LOSE);

    /// <summary>Cuts the target along the weapon's forward axis.</summary>
    public virtual void SliceObject()
    {
        m_sliceable?.Slice(WeaponForward);
        if (m_weaponCollider != null)
            m_weaponCollider.Enabled = false;
    }

    /// <summary>The hit moment of a swing clip: the target is pushed, and cut when this swing cuts.</summary>
    public virtual void AnimEvent_Sliced()
    {
        if (m_sliceable != null && m_sliceable.IsAlive)
        {
            var towards = m_sliceable.Transform.Position - Transform.Position;
            var direction = towards.LengthSquared() > 1e-8f ? Vector3.Normalize(towards) : Transform.Forward;
            m_sliceable.AddForceOnHit(direction);
        }

        if (m_canSlice)
            SliceObject();
    }

    public void Clean()
    {
        m_inputEnabled = false;
        m_swungSword = false;
        m_canSlice = false;
        m_swings = 0;
        if (m_weapon != null)
            Destroy(m_weapon);
        Play(ANIM_CHARACTER_IDLE_01);
    }

    protected Vector3 WeaponForward => m_weapon != null ? m_weapon.Transform.Forward : Transform.Forward;

    protected void Play(string state, Action? onFinished = null, float crossFade = 0f) =>
        m_animator.PlayThen(state, onFinished, crossFade);
}
