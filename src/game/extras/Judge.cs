using Vorlic.Engine.Animation;
using Vorlic.Engine.Input;

/// <summary>
/// A judge character that holds a weapon and swings it on taps: every swing but the last waits for input to be
/// given back, and the last one, when the weapon's attempts run out, ends its swinging.
/// </summary>
public sealed class Judge : Component
{
    public const string ANIM_SWINGSWORD_1TAP = "SwingSword_1Tap";
    public const string ANIM_SWINGSWORD_2TAP = "SwingSword_2Tap";

    /// <summary>Seconds of enabled input before a tap counts, so the tap that enabled it does not swing too.</summary>
    public const float INPUT_DELAY = 0.25f;

    /// <summary>The hand that holds a given weapon.</summary>
    [Authored]
    public Transform? m_weaponAttach;

    Sliceable? m_sliceable;
    Weapon? m_weapon;
    Animator? m_animator;
    SceneObject? m_sliceableGO;
    int m_swings;
    float m_timeBeforeInput;
    bool m_inputEnabled;
    bool m_swungSword;

    public int Swings => m_swings;

    public bool InputEnabled => m_inputEnabled;

    public bool SwungSword => m_swungSword;

    public Weapon? HeldWeapon => m_weapon;

    public Sliceable? AssignedSliceable => m_sliceable;

    public SceneObject? AssignedSliceableObject => m_sliceableGO;

    protected override void OnCreate() => m_animator = GetComponent<Animator>();

    public void GiveWeapon(Weapon weapon)
    {
        m_weapon = weapon;
        weapon.Transform.SetParent(m_weaponAttach, keepWorld: true);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
        EnableInput();
    }

    public void AssignSliceable(SceneObject sliceable)
    {
        m_sliceableGO = sliceable;
        m_sliceable = sliceable.GetComponent<Sliceable>();
    }

    public void EnableInput() => m_inputEnabled = true;

    public void LookAtContestants()
    {
    }

    protected override void OnUpdate()
    {
        // Without a weapon there are no attempts to count against and nothing to swing.
        if (!m_inputEnabled || m_swungSword || m_weapon == null)
            return;
        m_timeBeforeInput += Time.DeltaTime;
        if (m_timeBeforeInput < INPUT_DELAY || !Pointer.GetDown(0))
            return;
        m_swings++;
        if (m_swings < m_weapon.Attempts)
        {
            m_inputEnabled = false;
            m_animator?.Play(ANIM_SWINGSWORD_2TAP);
        }
        else
        {
            m_swungSword = true;
            m_animator?.Play(ANIM_SWINGSWORD_1TAP);
        }
    }
}
