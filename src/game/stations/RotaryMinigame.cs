/// <summary>
/// The grinding station: the player drags a spinning rotary grinder over the crusted blade; each chip knocked off
/// counts, and every so many chips a share of the budget is paid, until the budget is reached.
/// </summary>
public sealed class RotaryMinigame : Microgame
{
    public const int MAX_PERCENTAGE = 100;
    public const float FALLBACK_CHIP_WAIT_SECONDS = 5f;
    public const float MAX_PERCENT_HIT = 0.9f;
    public const float AWARD_EVERY_X = 0.1f;

    /// <summary>
    /// The share of the grinder's moves that the station's camera takes once it follows it, and the seconds it
    /// takes to catch up: the view leads the drag towards the part of the blade being ground while the grinder stays
    /// under the finger, and it stands still whenever the finger does.
    /// </summary>
    public const float TOOL_FOLLOW_SHARE = 0.4f;
    public const float TOOL_FOLLOW_DAMPING = 0.6f;

    /// <summary>The station's work floor at its tool's height, on while the station is.</summary>
    [Authored(Optional = true)] public FloorArea? m_workFloor;
    [Authored] public RotaryTool? m_rotaryTool;
    [Authored] public Transform? m_movementArea;
    public Vector3 m_movementSize = new(4f, 0f, 2.5f);
    Weapon? m_playerWeapon;
    readonly StationFraming m_framing = new();
    int m_totalChips;
    int m_hitChipCount;

    public Weapon? PlayerWeapon => m_playerWeapon;

    public int TotalChips => m_totalChips;

    public override bool NeedsWeapon => true;

    public override void RegisterCamera()
    {
        if (m_microgameCamera != null)
            VirtualCameraController.Instance.RegisterCameraWithID(m_microGameState, m_microgameCamera, false);
    }

    public override void Activate()
    {
        base.Activate();
        FloorArea.Use(m_workFloor, true);
        m_playerWeapon = GameData.s_playerwWeapon;
        m_rotaryTool?.Listen();
        StartRoutine(Prepare());
        if (m_playerWeapon != null)
            FrameWeapon(m_playerWeapon);
        VirtualCameraController.Instance.TryUseWeaponCamera(1f);
    }

    System.Collections.IEnumerator Prepare()
    {
        var weapon = m_playerWeapon;
        var chipped = false;
        var arrived = false;
        if (weapon != null)
        {
            weapon.FinishChipping();
            m_totalChips = weapon.GetNumChips();
            if (weapon.HasBeenChipped())
            {
                chipped = true;
            }
            else
            {
                weapon.TrySetupAndChipMesh(() =>
                {
                    chipped = true;
                    m_totalChips = weapon.GetNumChips();
                }, true);
            }

            weapon.MoveToMicrogame(this, 1f, null, () => arrived = true, 0f);
        }
        else
        {
            arrived = true;
        }

        var waited = 0f;
        while (!(chipped || waited >= FALLBACK_CHIP_WAIT_SECONDS) || !arrived)
        {
            waited += Time.DeltaTime;
            yield return null;
        }

        InitializeTool();
    }

    public void InitializeTool()
    {
        if (m_rotaryTool == null)
            return;
        m_rotaryTool.SetMovementArea(m_movementArea, m_movementSize);
        m_rotaryTool.Initialize(this);
    }

    /// <summary>
    /// Frames the weapon as it will lie on the bench together with the grinder at rest, in either look: the blade runs
    /// up the view, so that its face and the crust on it are large.
    /// </summary>
    public void FrameWeapon(Weapon weapon)
    {
        if (m_attachPoint != null)
            m_framing.FrameOnBench(m_microgameCamera, m_attachPoint, weapon, m_rotaryTool?.Owner);
    }

    /// <summary>The station's camera follows the brought-in grinder from the framing it has, taking part of each move.</summary>
    public void FollowTool(Transform tool)
    {
        if (m_microgameCamera == null)
            return;
        m_microgameCamera.Body = FramingTransposer.Holding(m_microgameCamera.Transform, tool, new Vector3(TOOL_FOLLOW_DAMPING), TOOL_FOLLOW_SHARE);
        m_microgameCamera.Follow = tool;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        if (m_microgameCamera != null)
        {
            m_microgameCamera.Follow = null;
            m_microgameCamera.Body = null;
        }

        FloorArea.Use(m_workFloor, false);
        m_playerWeapon?.ClearChips();
        m_rotaryTool?.Disable();
    }

    public override void SendProgressionEvent() =>
        ProjectAnalyticsHandler.SendProgressionEvent(m_microGameID, GetTotalMinigamePower(), m_powerGiven);

    public void ChipHit()
    {
        m_hitChipCount++;
        TryGivePower();
    }

    static float EveryX => VorlicSettingsSource.Minigames.rotaryAwardPowerEveryXPercent / (float)MAX_PERCENTAGE;

    public bool CanGiveEveryXPercent(float x) => PowerCalculator.Round(GetTotalMinigamePower() * x) > 0;

    public int GetNumChipsToAwardMax() =>
        PowerCalculator.Round(VorlicSettingsSource.Minigames.rotaryMinPercentHitForFullPower / (float)MAX_PERCENTAGE * m_totalChips);

    public void TryGivePower()
    {
        var steps = StepCount(GetTotalMinigamePower(), EveryX, GetNumChipsToAwardMax());
        if (m_hitChipCount >= steps && m_powerGiven < GetTotalMinigamePower())
        {
            GivePower();
            m_hitChipCount = 0;
        }
    }

    /// <summary>Chips per award: round(x × M) when a share of round(B × x) is above 0, else M / 2.</summary>
    public static int StepCount(int budget, float x, int maxChips) =>
        PowerCalculator.Round(budget * x) > 0 ? PowerCalculator.Round(x * maxChips) : maxChips / 2;

    /// <summary>One award: round(x × B) when above 0, else B / 2.</summary>
    public static int AwardAmount(int budget, float x) =>
        PowerCalculator.Round(budget * x) > 0 ? PowerCalculator.Round(x * budget) : budget / 2;

    public void GivePower()
    {
        var amount = AwardAmount(GetTotalMinigamePower(), EveryX);
        Award(amount, m_rotaryTool?.Transform.Position ?? Transform.Position);
    }
}
