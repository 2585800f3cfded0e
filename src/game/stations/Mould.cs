/*
 * Pays out power while fluid fills a weapon's cavity, then turns the cast into the player's
 * weapon. Checkers register themselves first, and each one reached by fluid comes in through
 * TriggeredChecker, which awards a share and offers Next once enough are hit. Finished closes the
 * awards and starts a chain of coroutines: the press falls, the weapon is made at the bottom of
 * the stroke, the press rises and the weapon is lifted to the camera. The chain ends by setting
 * m_endAnimationsFinished, which CanProgress reports.
 */
using ZVGameplay;

/// <summary>
/// A weapon's mould: checker spheres in its cavity pay a share each as the fluid reaches them; after Next the press
/// slams down with steam, the weapon is made from the cast and shown to the camera.
/// </summary>
public sealed class Mould : Component
{
    public const string ANIM_MOULD_PRESS = "MouldPress";

    [Authored(Optional = true)] public SceneObject? m_smoke;
    [Authored(Optional = true)] public SceneObject? m_VFX;
    [Authored] public Transform? m_weaponAttach;

    /// <summary>The press plate that comes down on the cast.</summary>
    [Authored(Optional = true)] public Transform? m_press;
    public float m_pressDrop = 1.2f;

    /// <summary>
    /// Holds all registered checkers, hit or not: a hit adds to the other list and removes nothing
    /// here, so this count is the total that the hit ratio and the award shares divide by.
    /// </summary>
    readonly List<SphereChecker> m_unhitSphereCheckers = new();
    readonly List<SphereChecker> m_hitSphereCheckers = new();
    bool m_finished;
    bool m_enoughTriggersToFish;
    bool m_endAnimationsFinished;
    int m_powerGiven;
    Weapon? m_generatedWeapon;
    public MetalPouringMinigame? m_parentMicroGame;

    public IReadOnlyList<SphereChecker> Checkers => m_unhitSphereCheckers;

    public int HitCount => m_hitSphereCheckers.Count;

    public bool IsFinished => m_finished;

    public bool EndAnimationsFinished => m_endAnimationsFinished;

    public void RegisterChecker(SphereChecker checker) => m_unhitSphereCheckers.Add(checker);

    /// <summary>
    /// Gives 0 while no checker is registered, which avoids dividing by zero and keeps Next from
    /// being offered.
    /// </summary>
    public float GetTriggersHitPerc() => m_unhitSphereCheckers.Count == 0 ? 0f : m_hitSphereCheckers.Count / (float)m_unhitSphereCheckers.Count;

    public void TriggeredChecker(SphereChecker checker)
    {
        // Fluid that arrives after the press has begun neither counts nor pays.
        if (m_finished)
            return;
        m_hitSphereCheckers.Add(checker);
        var threshold = GameplayConfig.Instance?.CanProgressPercentage ?? 0.25f;
        // The ratio must exceed the threshold. At 0.25 with 8 checkers, 2 hits are not enough and
        // the third shows Next; the flag keeps it from being sent again.
        if (GetTriggersHitPerc() > threshold && !m_enoughTriggersToFish)
        {
            m_enoughTriggersToFish = true;
            GameplayEvents.SendShowNextStageButton();
        }

        var budget = m_parentMicroGame?.GetMaxPossibleMinigamePower(true) ?? 0;
        // Rounded up, so a full cavity can pay a little over the budget: 100 over 8 checkers gives
        // 13 each, 104 in all. Without a station the budget is 0 and so is the award.
        var award = (int)MathF.Ceiling(budget / (float)Math.Max(1, m_unhitSphereCheckers.Count));
        PowerCalculator.UpdatePlayerPower(award);
        GameplayEvents.SendPlayerWeaponPowerWorldSpaceFeedback(award, checker.Transform.Position);
        m_powerGiven += award;
    }

    public int GetTotalPowerAwarded() => m_powerGiven;

    public bool CanProgress() => m_endAnimationsFinished;

    public void Activate(MetalPouringMinigame station) => m_parentMicroGame = station;

    /// <summary>The press begins: no more awards.</summary>
    public void Finished()
    {
        m_finished = true;
        StartRoutine(Press());
    }

    /// <summary>
    /// Runs the stroke: 0.35 s down, 0.35 s held, 0.4 s up. Without a press plate the same waits
    /// still pass, so the weapon is made and shown on the same schedule.
    /// </summary>
    System.Collections.IEnumerator Press()
    {
        var press = m_press;
        // The press waits out of sight, where it would hide the cavity, and comes into view only to slam.
        press?.Owner.SetActive(true);
        var top = press?.LocalPosition ?? Vector3.Zero;
        var bottom = top - Vector3.UnitY * m_pressDrop;
        for (var t = 0f; t < 0.35f; t += Time.DeltaTime)
        {
            if (press != null)
                press.LocalPosition = Vector3.Lerp(top, bottom, ZVEase.EaseInCubic(t / 0.35f));
            yield return null;
        }

        // The loop ends at the first frame past its time, so the last step can fall short; the
        // exact end position is set here.
        if (press != null)
            press.LocalPosition = bottom;
        AnimEvent_MouldPressedDown();
        yield return Wait.Seconds(0.35f);
        for (var t = 0f; t < 0.4f; t += Time.DeltaTime)
        {
            if (press != null)
                press.LocalPosition = Vector3.Lerp(bottom, top, ZVEase.EaseInOutCubic(t / 0.4f));
            yield return null;
        }

        if (press != null)
        {
            press.LocalPosition = top;
            press.Owner.SetActive(false);
        }

        AnimEvent_FinishedPressing();
    }

    public void AnimEvent_MouldPressedDown()
    {
        Zorvan.TriggerHaptics(HapticsManager.HapticType.HEAVY);
        VirtualCameraController.Instance.AddNoise(ForgeController.GameState.METAL_POURING, 0.5f);
        m_VFX?.SetActive(true);
        m_smoke?.SetActive(true);
        // The weapon chosen by the player comes first, with the station's current one as the
        // fallback. If neither has a model, or there is no attach point, no weapon is made but the
        // sequence still runs to its end.
        var data = WeaponManager.Instance.GetWeaponDataFromID(GameData.s_playerWeaponID) ?? m_parentMicroGame?.CurrentWeaponData;
        if (data?.weaponBaseObject != null && m_weaponAttach != null)
        {
            var obj = data.weaponBaseObject.Instantiate(m_weaponAttach.Position, m_weaponAttach.Rotation);
            m_generatedWeapon = obj.GetComponent<Weapon>();
            // Initialised before it is handed to GameData and the camera, so both receive a weapon
            // that is ready.
            m_generatedWeapon?.Init();
            SetPlayerWeapon(m_generatedWeapon);
        }

        // Runs beside the press, so the 4 s of steam do not hold up the weapon's showing.
        StartRoutine(HideEffectsAfter(4f));
        m_parentMicroGame?.DestroyFluidParticles();
    }

    System.Collections.IEnumerator HideEffectsAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        m_VFX?.SetActive(false);
        m_smoke?.SetActive(false);
    }

    public void AnimEvent_FinishedPressing() => StartRoutine(ShowWeapon());

    System.Collections.IEnumerator ShowWeapon()
    {
        yield return Wait.Seconds(0.1f);
        var weapon = m_generatedWeapon;
        var camera = Camera.Main;
        // The weapon may be missing or destroyed by now; the wait and the final flag below still
        // follow, so the station cannot hang on it.
        if (weapon != null && weapon.IsAlive)
        {
            var t = weapon.Transform;
            AutoExtensions.AutoMoveTo(t, t.Position, t.Position + Vector3.UnitY, 0.3f, ZVEase.Type.IN_OUT_CUBIC);
            if (camera != null)
            {
                // Turns the weapon to face the way the camera looks, while it rises one unit.
                var look = Angles.ToEuler(Angles.LookRotation(camera.Transform.Forward, Vector3.UnitY));
                AutoExtensions.AutoRotateTo(t, look, 0.3f, ZVEase.Type.IN_CUBIC);
            }
        }

        // Counted from the start of the 0.3 s moves, which leaves about a second to look at the
        // weapon at rest.
        yield return Wait.Seconds(1.3f);
        m_endAnimationsFinished = true;
    }

    public void SetPlayerWeapon(Weapon? weapon)
    {
        GameData.s_playerwWeapon = weapon;
        VirtualCameraController.Instance.SetWeapon(weapon);
    }

    public void ToggleSmoke(bool show) => m_VFX?.SetActive(show);
}
