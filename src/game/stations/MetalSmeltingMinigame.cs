/// <summary>
/// The smelting station: ingots of the chosen metals drop into a crucible over the coals, melt, raise the glowing melt
/// and tint it. When the quota has landed it pays its whole share and moves the forge on by itself.
/// </summary>
public sealed class MetalSmeltingMinigame : Microgame
{
    public const string ANIM_BUCKET_FILL = "BucketFill";
    public const float FILL_TIME = 3f;
    public const float SAFTEY_PROGRESS_TIME = 3f;

    [Authored] public Transform? m_metalSpawnArea;
    public Vector3 m_metalSpawnSize = new(0.6f, 0.4f, 0.6f);
    [Authored] public MeshRenderer? m_meltedLiquidMeshRenderer;

    /// <summary>The melt's height when the crucible is empty and when it is full, in the crucible's frame.</summary>
    public float m_emptyLevel;
    public float m_fullLevel = 1f;

    readonly List<SceneObject> m_spawnedMetals = new();
    Dictionary<string, int> m_metalsUsed = new();
    readonly List<string> m_metalOrder = new();
    /// <summary>
    /// Raised for each ingot dropped. On reaching m_maxNumClumps, further choices are ignored and
    /// the safety timer in OnUpdate starts to run.
    /// </summary>
    int m_numClumpsSpawned;
    /// <summary>
    /// Raised when a dropped ingot's MetalClump calls back, so it trails m_numClumpsSpawned and can
    /// stay below it if an ingot misses; the safety timer covers that case.
    /// </summary>
    int m_numClumpsHit;
    int m_maxNumClumps;
    Colour m_combinedJugColor;
    Colour m_combinedFluidColor;
    bool m_initialColorSet;
    Colour m_startLerpColor;
    float m_bucketFillTimer;
    float m_targetRatio;
    /// <summary>
    /// The melt height on show, from 0 to 1. It chases m_targetRatio in OnUpdate rather than
    /// jumping when an ingot lands.
    /// </summary>
    float m_animNormalisedTime;
    bool m_isFilling;
    float m_safteyTimer;
    bool m_finished;
    bool m_active;
    /// <summary>
    /// Set when the move to the next station really starts, not when it is first wanted, so a
    /// refused connection check does not use up the one chance.
    /// </summary>
    bool m_progressAsked;

    public int Quota => m_maxNumClumps;

    public int Dispensed => m_numClumpsSpawned;

    public int Landed => m_numClumpsHit;

    public bool IsDone => m_finished;

    public float FillLevel => m_animNormalisedTime;

    /// <summary>
    /// The event outlives the station, so OnDestroy must take this handler off again or a destroyed
    /// station would still be called.
    /// </summary>
    protected override void OnCreate() => GameplayEvents.MetalSelectedEvent += GameplayEvents_MetalSelectedEvent;

    protected override void OnDestroy() => GameplayEvents.MetalSelectedEvent -= GameplayEvents_MetalSelectedEvent;

    void GameplayEvents_MetalSelectedEvent(string metalID)
    {
        // Choices made while the station is inactive or after the quota is used up drop nothing.
        if (m_active && m_numClumpsSpawned < m_maxNumClumps)
            SpawnMetalChunk(metalID);
    }

    public override void Activate()
    {
        base.Activate();
        SetMeltLevel(0f);
        m_metalsUsed = new Dictionary<string, int>();
        m_metalOrder.Clear();
        m_finished = false;
        m_active = true;
        // A negative setting becomes 0. With a quota of 0 the test in OnUpdate holds from the
        // start, so the station moves on after SAFTEY_PROGRESS_TIME without paying.
        m_maxNumClumps = Math.Max(0, VorlicSettingsSource.Minigames.meltingMaxIngotsToSpawn);

        // With no unlocked metal nothing can be dispensed: the station behaves as with a quota of 0.
        if (!ToolUnlockManager.Instance.Metals.Any(m => ToolUnlockManager.Instance.HasUnlockedItem(m.unlockClientID)))
            m_maxNumClumps = 0;
        m_safteyTimer = 0f;
    }

    public override void Deactivate()
    {
        // Finished reads these counts to name the most used metal, so it has to run before this
        // clear; afterwards it would find no counts and report an empty id.
        m_metalsUsed.Clear();
        SetMetalColour();
        m_active = false;
    }

    /// <summary>
    /// Hands the mixed colours to GameData, where they can be read once this station is no longer
    /// active.
    /// </summary>
    public void SetMetalColour()
    {
        GameData.s_metalColor = m_combinedJugColor;
        GameData.s_fluidMetalColor = m_combinedFluidColor;
    }

    public override void Finished()
    {
        SendProgressionEvent();
        m_finished = true;
        var most = "";
        var mostCount = 0;
        // Walks the metals in the order they were first dropped and replaces the leader only on a
        // strictly higher count, so a tie goes to the earlier metal: with A, B, B, A both count 2
        // and A wins.
        foreach (var id in m_metalOrder)
        {
            if (m_metalsUsed.TryGetValue(id, out var count) && count > mostCount)
            {
                most = id;
                mostCount = count;
            }
        }

        ProjectAnalyticsHandler.s_mostUsedMetal = most;
    }

    public override void SendProgressionEvent() =>
        ProjectAnalyticsHandler.SendProgressionEvent(m_microGameID, GetMaxPossibleMinigamePower(true), m_powerGiven);

    public override void Clean()
    {
        foreach (var metal in m_spawnedMetals)
        {
            // An ingot may already have been destroyed by the time the station is cleaned, so the
            // living ones are picked out first.
            if (metal.IsAlive)
                metal.Destroy();
        }

        m_spawnedMetals.Clear();
        m_safteyTimer = 0f;
        m_finished = false;
    }

    void SpawnMetalChunk(string metalID)
    {
        // An id that is unknown, is not a metal or has no model returns before the count is
        // raised, so it costs nothing from the quota.
        if (ToolUnlockManager.Instance.GetUnlockableFromID(metalID) is not MetalScriptable metal || metal.unlockModel == null)
            return;
        m_numClumpsSpawned++;
        var obj = metal.unlockModel.Instantiate(Transform);
        obj.Layer = GameLayers.Ingots;
        obj.Transform.Position = GetRandomSpawnPoint();
        var random = RandomSource.Shared;
        obj.Transform.Rotation = Angles.Euler(random.Range(0f, 360f), random.Range(0f, 360f), random.Range(0f, 360f));
        // The clump gets OnMetalHitJug as its callback; that call is what counts the ingot as
        // landed, tints the melt and may end the station.
        obj.GetComponent<MetalClump>()?.Activate(metal, OnMetalHitJug);
        m_spawnedMetals.Add(obj);
        if (m_metalsUsed.TryGetValue(metalID, out var count))
        {
            m_metalsUsed[metalID] = count + 1;
        }
        else
        {
            m_metalsUsed[metalID] = 1;
            // Added on the first drop of this metal alone, so the list holds each id once and
            // keeps the order that Finished uses to break ties.
            m_metalOrder.Add(metalID);
        }

        Zorvan.TriggerHaptics(HapticsManager.HapticType.MEDIUM);
        if (m_numClumpsSpawned >= m_maxNumClumps)
            GameplayEvents.SendAllMetalDispencedEvent();
    }

    /// <summary>
    /// Picks a point in a box around the spawn area, or around a point 4 units above the station if
    /// no area is set. The default size of 0.6, 0.4, 0.6 gives offsets of up to 0.3 sideways and
    /// 0.2 up or down.
    /// </summary>
    Vector3 GetRandomSpawnPoint()
    {
        var centre = m_metalSpawnArea?.Position ?? Transform.Position + Vector3.UnitY * 4f;
        var half = m_metalSpawnSize * 0.5f;
        var random = RandomSource.Shared;
        return centre + new Vector3(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y), random.Range(-half.Z, half.Z));
    }

    void OnMetalHitJug(MetalScriptable metal)
    {
        m_numClumpsHit++;
        // The first ingot sets the colour outright; mixing it with the unset starting colour would
        // tint the melt wrongly.
        if (!m_initialColorSet)
        {
            m_combinedJugColor = metal.LiquidColour;
            m_combinedFluidColor = metal.FluidParticleColour;
            m_initialColorSet = true;
        }
        else
        {
            // For a channel at 0, then 1, then 1, the running value goes 0, 0.5, 0.75, where a
            // plain mean of the three would be 0.67.
            m_combinedJugColor = Mix(m_combinedJugColor, metal.LiquidColour);
            m_combinedFluidColor = Mix(m_combinedFluidColor, metal.FluidParticleColour);
        }

        // The whole budget is paid in one go by the ingot that fills the quota. If the safety
        // timer has already set m_finished, a late ingot still tints and raises the melt but pays
        // nothing.
        if (m_numClumpsHit == m_maxNumClumps && !m_finished)
        {
            m_finished = true;
            var award = GetMaxPossibleMinigamePower(true);
            m_powerGiven = 0;
            Award(award, m_meltedLiquidMeshRenderer?.Transform.Position ?? Transform.Position);
            // The second's wait lets the last ingot's rise and award be seen before the station
            // changes.
            StartRoutine(ProgressAfter(1f));
        }

        GameData.s_lastMetalDropped = metal.unlockClientID;
        UpdateBucketFillAmount();
    }

    /// <summary>Sets the melt moving from where it is towards the share of the quota that has landed.</summary>
    void UpdateBucketFillAmount()
    {
        m_startLerpColor = m_meltedLiquidMeshRenderer?.Material?.Colour ?? m_combinedJugColor;
        m_bucketFillTimer = 0f;
        // With 2 of 5 ingots landed the target is 0.4. A quota of 0 counts as full, which also
        // avoids dividing by zero.
        m_targetRatio = m_maxNumClumps <= 0 ? 1f : m_numClumpsHit / (float)m_maxNumClumps;
        m_isFilling = true;
    }

    /// <summary>The channel-wise mean; later ingots therefore weigh more.</summary>
    public static Colour Mix(Colour running, Colour added) =>
        new((running.R + added.R) * 0.5f, (running.G + added.G) * 0.5f, (running.B + added.B) * 0.5f, (running.A + added.A) * 0.5f);

    System.Collections.IEnumerator ProgressAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Progress();
    }

    protected override void OnUpdate()
    {
        if (!m_active)
            return;
        if (m_isFilling)
        {
            if (m_animNormalisedTime < m_targetRatio)
            {
                m_bucketFillTimer += Time.DeltaTime;
                // Each frame closes a growing part of the gap that is left, a tenth at 0.3 s and
                // half at 1.5 s, so the melt eases in and is nearly there well before FILL_TIME. A
                // new landing restarts the timer from the present height.
                m_animNormalisedTime = MathX.Lerp(m_animNormalisedTime, m_targetRatio, m_bucketFillTimer / FILL_TIME);
                // The tint runs on its own clock and is complete after 2 s, starting from the
                // colour the material had at the last landing.
                var colour = Colour.Lerp(m_startLerpColor, m_combinedJugColor, MathX.Clamp01(m_bucketFillTimer * 0.5f));
                if (m_meltedLiquidMeshRenderer?.Material != null)
                {
                    m_meltedLiquidMeshRenderer.Material.Colour = colour;
                    m_meltedLiquidMeshRenderer.Material.Emission = colour * 0.45f;
                }

                SetMeltLevel(m_animNormalisedTime);
            }
            else
            {
                m_isFilling = false;
            }
        }

        // All ingots are out but the quota has not landed, so one may have missed the crucible.
        // The timer counts from the last drop, and landings do not reset it; past 3 s the station
        // moves on without the award.
        if (m_numClumpsSpawned >= m_maxNumClumps && !m_finished)
        {
            m_safteyTimer += Time.DeltaTime;
            if (m_safteyTimer > SAFTEY_PROGRESS_TIME)
            {
                m_finished = true;
                m_safteyTimer = 0f;
                Progress();
            }
        }
    }

    /// <summary>
    /// Places and widens the melt for a fill from 0 to 1: at 0.5 it lies midway between the two
    /// levels with a width of 0.775. At 0.01 or below it is hidden, so an empty crucible shows no
    /// surface.
    /// </summary>
    void SetMeltLevel(float t)
    {
        if (m_meltedLiquidMeshRenderer == null)
            return;
        var surface = m_meltedLiquidMeshRenderer.Transform;
        var p = surface.LocalPosition;
        surface.LocalPosition = new Vector3(p.X, MathX.Lerp(m_emptyLevel, m_fullLevel, t), p.Z);
        var width = 0.55f + 0.45f * t;
        surface.LocalScale = new Vector3(width, 1f, width);
        m_meltedLiquidMeshRenderer.Owner.SetActive(t > 0.01f);
    }

    /// <summary>Moves on once; a refused connection check resumes the step when its popup closes.</summary>
    void Progress()
    {
        if (m_progressAsked)
            return;
        var resume = () =>
        {
            // Tested again here because the step may run later, from the popup, after another call
            // has already moved the station on.
            if (m_progressAsked)
                return;
            m_progressAsked = true;
            // The station is counted before the ad is asked for, and the next station is requested
            // from the ad call's callback.
            VLInterstitialHandler.CountFinishedStation();
            VLInterstitialHandler.TryShowAd(AdLocations.Intersitial.MINIGAME, () => ForgeController.Instance.NextMinigameRequest(this));
        };
        if (Zorvan.CheckCanPlay(resume))
            resume();
    }
}
