using ZVGameplay;

/// <summary>
/// Builds each level out of stations and runs them one after another under a state machine: the intro, the
/// unlocked tools in the remote order, the judging area; and hands over from one station to the next.
/// </summary>
public sealed partial class ForgeController : MonoSingleton<ForgeController>
{
    public const string CAN_AFFORD_WEAPON_KEY = "can_afford_weapon";

    /// <summary>How much a finished station must have added to the collected heap for its hand-over to collect it.</summary>
    const long STATION_GARBAGE = 8L << 20;

    StateMachine? m_stateMachine;
    [Authored(Optional = true)] public Microgame[] m_preSpawnedMicroGames = Array.Empty<Microgame>();
    [Authored] public Transform[] m_minigameSpawnTransforms = Array.Empty<Transform>();
    [Authored] public Microgame? m_introArea;
    [Authored] public Microgame? m_judgingArea;
    readonly List<Microgame> m_generatedMinigames = new();
    readonly List<Microgame> m_dynamicSpawnedMinigames = new();
    int m_minigameTransformCount;
    int m_currentFlowIdx = -1;
    bool m_levelGenerated;

    // The station whose hand-over has begun; a second request for it, or one for a station no longer current, is dropped.
    Microgame? m_handingOver;

    public int CurrentStateIndex => m_currentFlowIdx;

    public IReadOnlyList<Microgame> Stations => m_generatedMinigames;

    /// <summary>True from a station's hand-over until the next station is entered.</summary>
    public bool IsHandingOver => m_handingOver != null;

    public void Clean(bool rematch)
    {
        if (rematch)
            GameData.Rematch();
        else
            GameData.Clean();
        VirtualCameraController.Instance.Clear();
        foreach (var station in m_generatedMinigames)
        {
            if (station.IsAlive)
                station.Clean();
        }

        foreach (var station in m_dynamicSpawnedMinigames)
        {
            if (station.IsAlive)
                Destroy(station.Owner);
        }

        m_generatedMinigames.Clear();
        m_dynamicSpawnedMinigames.Clear();
        StopAllRoutines();
        m_handingOver = null;
        m_currentFlowIdx = rematch ? 0 : -1;
        m_levelGenerated = false;
        m_minigameTransformCount = ToolUnlockManager.Instance.GetOrderedToolsForLevel().Count(t => t.preSpawned && t.requiresTransform);
    }

    public void GenerateLevel()
    {
        var unlocks = ToolUnlockManager.Instance;
        var tools = unlocks.GetOrderedToolsForLevel();
        var levelTools = LevelManager.Instance.GetLevelTools(GameProgressManager.CurrentLevel);
        var useServer = VorlicSettingsSource.Current.useLevelsFromServer;

        Append(m_introArea, GameState.INTRO, true, 0, "");
        foreach (var tool in tools)
        {
            if (HasState(tool.minigameState))
                continue;
            if (tool.minigameState == GameState.MOULD_SELECT && !MouldSelectionAllowed())
                continue;
            var share = unlocks.GetToolPowerPercentageFromID(tool.unlockClientID);
            if (tool.preSpawned)
            {
                foreach (var station in m_preSpawnedMicroGames)
                {
                    if (station.MicroGameState == tool.minigameState && !HasState(tool.minigameState))
                        Append(station, tool.minigameState, true, share, tool.unlockClientID);
                }

                continue;
            }

            var listed = !useServer || tool.forceAppear || (levelTools?.Contains(tool.unlockClientID) ?? false);
            if (listed)
                Spawn(tool, !ItemUnlockManager.Instance.HasSkippedItem(tool.unlockClientID), share);
        }

        Append(m_judgingArea, GameState.JUDGING, true, 0, "");

        m_stateMachine = new StateMachine((int)GameState.SIZE, false);
        foreach (var station in m_generatedMinigames)
            m_stateMachine.RegisterState(station.MicroGameState, station.Activate, null, station.Deactivate);
        m_stateMachine.SetState(GameState.NONE);

        // Without a mould-selection station nobody would place a mould; the best owned one serves.
        if (!HasState(GameState.MOULD_SELECT))
        {
            foreach (var station in m_generatedMinigames)
                (station as MetalPouringMinigame)?.EnsureMould();
        }

        VirtualCameraController.Instance.SetStartCamera();
        m_levelGenerated = true;
    }

    bool MouldSelectionAllowed()
    {
        if (Zorvan.GetBool(CAN_AFFORD_WEAPON_KEY, false))
            return true;
        if (!WeaponManager.Instance.CanAffordAWeapon())
            return false;
        Zorvan.SetBool(CAN_AFFORD_WEAPON_KEY, true);
        return true;
    }

    bool HasState(GameState state)
    {
        foreach (var station in m_generatedMinigames)
        {
            if (station.MicroGameState == state)
                return true;
        }

        return false;
    }

    void Append(Microgame? station, GameState state, bool premium, float share, string id)
    {
        if (station == null)
            return;
        station.Config(state, premium, share, id);
        m_generatedMinigames.Add(station);
    }

    void Spawn(ToolScriptable tool, bool premium, float share)
    {
        if (tool.microGame == null)
        {
            Log.Warning($"Tool {tool.unlockClientID} has no station template");
            return;
        }

        if (m_minigameSpawnTransforms.Length == 0)
        {
            Log.Error("The forge has no spawn point for stations");
            return;
        }

        var point = m_minigameSpawnTransforms[Math.Min(m_minigameTransformCount, m_minigameSpawnTransforms.Length - 1)];
        var obj = tool.microGame.Instantiate(point);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.Rotation = Angles.LookRotation(point.Forward, Vector3.UnitY);
        var station = obj.GetComponent<Microgame>();
        if (station == null)
        {
            Log.Error($"The station template of {tool.unlockClientID} has no station");
            Destroy(obj);
            return;
        }

        station.Config(tool.minigameState, premium, share, tool.unlockClientID);
        m_generatedMinigames.Add(station);
        m_dynamicSpawnedMinigames.Add(station);
        if (tool.requiresTransform)
            m_minigameTransformCount++;
    }

    protected override void OnUpdate()
    {
        if (m_levelGenerated)
            m_stateMachine?.Update();
    }

    public void ProgressToNextState()
    {
        if (m_currentFlowIdx >= m_generatedMinigames.Count - 1)
            return;
        m_currentFlowIdx++;
        m_handingOver = null;

        // Tool orders that put a weapon's station before pouring, or leave pouring out, would leave it waiting for
        // a weapon that never comes: such a station is passed over. The duel arms the player itself.
        while (m_currentFlowIdx < m_generatedMinigames.Count - 1 && m_generatedMinigames[m_currentFlowIdx].NeedsWeapon && GameData.s_playerwWeapon == null)
        {
            Log.Info($"The station {m_generatedMinigames[m_currentFlowIdx].MicroGameState} is passed over: no weapon has been cast");
            m_currentFlowIdx++;
        }

        if (m_currentFlowIdx == m_generatedMinigames.Count - 1)
        {
            StartRoutine(FadeIntoJudging());
            return;
        }

        m_stateMachine?.SetState(m_generatedMinigames[m_currentFlowIdx].MicroGameState);
    }

    // Another fade may still run (a level without tools goes from the intro's fade straight here); this one waits.
    System.Collections.IEnumerator FadeIntoJudging()
    {
        var fade = BlackFadeTransition.Instance;
        while (fade.IsFading)
            yield return null;
        fade.DoFade(() => m_stateMachine?.SetState(GameState.JUDGING));
    }

    /// <summary>The hand-over of the current station; only the first request of an activation counts.</summary>
    public void NextMinigameRequest() => NextMinigameRequest(CurrentMicroGame());

    /// <summary>The hand-over of <paramref name="station"/>, dropped when it is no longer current or already handing over.</summary>
    public void NextMinigameRequest(Microgame? station)
    {
        var current = CurrentMicroGame();
        if (station == null || station != current || m_handingOver == station)
            return;
        if (station.MicroGameState is GameState.INTRO or GameState.JUDGING)
            return;
        m_handingOver = station;
        station.Finished();
        StartRoutine(WaitThenProgress(station));
    }

    System.Collections.IEnumerator WaitThenProgress(Microgame station)
    {
        while (!station.CanProgress())
            yield return null;
        if (CurrentMicroGame() != station)
            yield break;
        // What the finished station made and dropped (its cut pieces, meshes and working arrays) is collected and
        // its memory handed back while the camera moves on, so that it does not add to the next station's.
        EngineCore.Current.Scenes.RequestCompactionIfGrown(STATION_GARBAGE);
        ProgressToNextState();
    }

    public void StateChanged() => GameplayEvents.SendForgeStateChangedEvent(GetState());

    public Microgame? CurrentMicroGame() =>
        m_currentFlowIdx >= 0 && m_currentFlowIdx < m_generatedMinigames.Count ? m_generatedMinigames[m_currentFlowIdx] : null;

    /// <summary>The state machine's current state; -1 (as a state) before its first tick.</summary>
    public GameState GetState() => (GameState)(m_stateMachine?.GetState() ?? -1);

    public bool IsCurrentState(GameState state) => GetState() == state;

    public GameState GetNextState()
    {
        var next = m_currentFlowIdx + 1;
        return next >= 0 && next < m_generatedMinigames.Count ? m_generatedMinigames[next].MicroGameState : GameState.NONE;
    }

    public int GetMaxComginedMinigamePower(bool usePlayerCurrentWeapon)
    {
        var sum = 0;
        foreach (var station in m_generatedMinigames)
            sum += station.GetMaxPossibleMinigamePower(usePlayerCurrentWeapon);
        return sum;
    }

    /// <summary>Whether the level that was built holds a station of the state.</summary>
    public bool LevelHasState(GameState state) => HasState(state);
}
