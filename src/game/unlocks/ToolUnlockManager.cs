/// <summary>
/// The game's unlock manager for forging tools and metals: which exist, at which level each unlocks, the station
/// order of a level, each tool's share of power, and the item that a round's end offers.
/// </summary>
public sealed class ToolUnlockManager : ItemUnlockManager
{
    readonly List<ToolScriptable> m_tools = new();
    readonly List<MetalScriptable> m_metals = new();
    readonly HashSet<UnlockableScriptable> m_toolsExist = new();

    // The authored list; each refresh filters this one, so that an item a settings answer left out comes back.
    UnlockableScriptable[] m_authored = Array.Empty<UnlockableScriptable>();

    public static new ToolUnlockManager Instance => GetTypedInstance<ToolUnlockManager>();

    public IReadOnlyList<ToolScriptable> Tools => m_tools;

    public IReadOnlyList<MetalScriptable> Metals => m_metals;

    public override void Init()
    {
        base.Init();
        m_authored = m_unlockables;
        SortUnlockables();
        GameSettingsEvents.GameSettingsUpdated += SortUnlockables;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameSettingsEvents.GameSettingsUpdated -= SortUnlockables;
    }

    static ToolSettings Settings => VorlicSettingsSource.Tools;

    public void Setup() => SortUnlockables();

    void SortUnlockables()
    {
        m_unlockables = GetAllServerUnlockableMatches().ToArray();
        m_tools.Clear();
        m_metals.Clear();
        foreach (var item in m_unlockables)
        {
            if (item is ToolScriptable tool)
            {
                m_tools.Add(tool);
                m_toolsExist.Add(tool);
            }
            else if (item is MetalScriptable metal)
            {
                m_metals.Add(metal);
            }
        }

        var byUnlockOrder = new ByUnlockOrder(this);
        StableSort(m_tools, byUnlockOrder);
        StableSort(m_metals, byUnlockOrder);
    }

    // OrderBy keeps the order of items that compare equal.
    static void StableSort<T>(List<T> list, IComparer<UnlockableScriptable> comparer) where T : UnlockableScriptable
    {
        var sorted = list.OrderBy(item => (UnlockableScriptable)item, comparer).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>For each entry of the unlock levels, the authored item it names, when there is one.</summary>
    public List<UnlockableScriptable> GetAllServerUnlockableMatches()
    {
        var matches = new List<UnlockableScriptable>();
        foreach (var entry in Settings.toolUnlockLevels ?? Array.Empty<ToolSettings.ToolUnlockLevels>())
        {
            var item = m_authored.FirstOrDefault(u => string.Equals(u.unlockClientID, entry.toolName, StringComparison.Ordinal));
            if (item != null)
                matches.Add(item);
        }

        return matches;
    }

    /// <summary>The level at which an item unlocks; -1 for an id that no entry names.</summary>
    public int GetUnlockLevelFromID(string id)
    {
        foreach (var entry in Settings.toolUnlockLevels ?? Array.Empty<ToolSettings.ToolUnlockLevels>())
        {
            if (entry.toolName == id)
                return entry.toolUnlockLevel;
        }

        return -1;
    }

    public UnlockableScriptable? GetUnlockable(string id) => GetUnlockableFromID(id);

    public int GetTopUnlockLevel()
    {
        var top = 0;
        foreach (var item in m_unlockables)
            top = Math.Max(top, GetUnlockLevelFromID(item.unlockClientID));
        return top;
    }

    static int CurrentLevel => GameProgressManager.CurrentLevel;

    public override bool HasUnlockedItem(string itemID)
    {
        var level = GetUnlockLevelFromID(itemID);
        if (level < 0)
            return false;

        // An id with a level in the settings but no listed item is not unlocked: nothing could be shown for it.
        var item = GetUnlockableFromID(itemID);
        if (item == null)
            return false;
        if (Zorvan.GetBool(ALL_KEY, false, m_subkey))
            return true;
        if (item.showOnlyOnce)
            return CurrentLevel >= level;
        if (level == 0)
            return true;
        if (CurrentLevel >= level && SavedUnlocked(itemID))
            return true;
        return HasForcedUnlockItem(itemID);
    }

    public override UnlockableScriptable? GetNextUnlockable(int levelForUnlock)
    {
        foreach (var item in m_unlockables)
        {
            var level = GetUnlockLevelFromID(item.unlockClientID);
            if (level < 1)
                continue;
            var due = item.showOnlyOnce ? levelForUnlock >= level : levelForUnlock == level;
            if (due && !SavedUnlocked(item.unlockClientID) && !Zorvan.GetBool(SKIPPED_KEY, false, GetItemKey(item.unlockClientID)))
                return item;
        }

        return GetNextRemainingMetalUnlock(levelForUnlock);
    }

    /// <summary>A skipped metal offered again every few levels once every level-bound unlock has passed.</summary>
    public MetalScriptable? GetNextRemainingMetalUnlock(int levelToTry)
    {
        var top = GetTopUnlockLevel();
        Log.Info("top " + top.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (top >= levelToTry)
            return null;
        Log.Info("try");
        var every = Settings.unlockIngotEveryX;
        if (every == 0)
            return null;
        if (every != -1 && (levelToTry - top) % every != 0)
            return null;
        foreach (var metal in m_metals)
        {
            Log.Info("chec metals");
            if (HasSkippedItem(metal.unlockClientID) && !HasUnlockedItem(metal.unlockClientID))
            {
                Log.Info("offer this");
                return metal;
            }
        }

        return null;
    }

    /// <summary>The unlocked tools in station order, each at most once.</summary>
    public List<ToolScriptable> GetOrderedToolsForLevel()
    {
        var ordered = new List<ToolScriptable>();
        foreach (var id in Settings.toolSequenceOrder ?? Array.Empty<string>())
        {
            foreach (var tool in m_tools)
            {
                if (tool.unlockClientID == id && !ordered.Contains(tool) && HasUnlockedItem(tool.unlockClientID))
                    ordered.Add(tool);
            }
        }

        return ordered;
    }

    public List<ToolScriptable> GetAllUnlockedLevelTools() => m_tools.Where(t => HasUnlockedItem(t.unlockClientID)).ToList();

    public float GetToolPowerPercentageFromID(string id)
    {
        if (!m_tools.Any(t => t.unlockClientID == id))
            return 0f;
        var power = VorlicSettingsSource.Power;
        foreach (var entry in power?.toolPowerSettings ?? Array.Empty<PowerSettings.ToolPowerSettings>())
        {
            if (entry.toolName == id)
                return entry.toolPowerPercentage;
        }

        return 0f;
    }

    public bool IsItemAvailable(string id)
    {
        if (GetUnlockableFromID(id) == null || GetUnlockLevelFromID(id) < 0)
            return false;
        if (!VorlicSettingsSource.Current.useLevelsFromServer)
            return true;
        return LevelManager.Instance.GetLevelTools(CurrentLevel)?.Contains(id) ?? false;
    }

    /// <summary>Available in this level and unlocked: what the weapon asks before preparing a station's parts.</summary>
    public bool IsUsable(string id) => IsItemAvailable(id) && HasUnlockedItem(id);

    public bool IsItemOverUnlockLevel(string itemID) => CurrentLevel >= GetUnlockLevelFromID(itemID);

    public List<MetalScriptable> GetSortedMetalsByUnlock() =>
        m_metals.OrderBy(m => (UnlockableScriptable)m, new ByIsUnlocked(this)).ToList();

    public bool IsMetal(UnlockableScriptable item) => !m_toolsExist.Contains(item);

    public bool IsTool(UnlockableScriptable item) => m_toolsExist.Contains(item);
}
