namespace ZVGameplay;

/// <summary>
/// The catalogue of cosmetics, ordered and filtered by the remote unlock order; chooses the next cosmetic to offer
/// and unlocks, skips and equips through its <see cref="UnlockManager"/>.
/// </summary>
public class CosmeticManager : MonoSingleton<CosmeticManager>
{
    const string UNLOCK_INDEX_KEY = "cosmetic_unlock_index";

    /// <summary>Sub-key of every unlock-list save value.</summary>
    [Authored(Optional = true)]
    public string m_subKey = "";

    [Authored]
    public List<CosmeticData> m_cosmetics = new();

    /// <summary>Owned from the start, and the fallback of every look-up.</summary>
    [Authored]
    public CosmeticData? m_defaultCosmetic;

    /// <summary>Extras kept after the ordered catalogue.</summary>
    [Authored(Optional = true)]
    public List<CosmeticData> m_VIPCosmetics = new();

    UnlockManager m_cosmeticManager = new();
    bool m_configured;

    public override void Init()
    {
        GameSettingsEvents.GameSettingsUpdated += GameSettingsReceived;
        m_cosmeticManager = new UnlockManager();
    }

    protected override void OnStart() => Configure();

    protected override void OnDestroy()
    {
        GameSettingsEvents.GameSettingsUpdated -= GameSettingsReceived;
        base.OnDestroy();
    }

    public List<CosmeticData> GetAllCosmetics() => m_cosmetics;

    /// <summary>The first entry with the id, or the default cosmetic when none has it.</summary>
    public CosmeticData GetCosmeticFromClientID(string? clientID)
    {
        foreach (var c in m_cosmetics)
        {
            if (c.clientID == clientID)
                return c;
        }

        return DefaultCosmetic;
    }

    public bool IsClientIDValid(string? clientID)
    {
        if (string.IsNullOrEmpty(clientID))
            return false;
        foreach (var c in m_cosmetics)
        {
            if (c.clientID == clientID)
                return true;
        }

        return false;
    }

    public CosmeticData GetEquippedCosmetic() => GetCosmeticFromClientID(Lists.GetCurrentCosmetic());

    public Template? GetEquipped() => GetEquippedCosmetic().gameObject;

    public string GetClientIDOfCurrentCosmetic() => Lists.GetCurrentCosmetic();

    /// <summary>
    /// The next cosmetic to offer: the first from the saved start position that is neither unlocked nor skipped
    /// (nor, with the flag, under way); past the end, the last entry when it was only skipped; else null.
    /// </summary>
    public CosmeticData? GetNextUnlock(bool ignoreAnyItemWithProgress = false)
    {
        var lists = Lists;

        // A negative stored start would read outside the catalogue.
        var start = Math.Max(0, Zorvan.GetInt(UNLOCK_INDEX_KEY, 0));
        if (m_cosmetics.Count == 0 || start >= m_cosmetics.Count)
            return null;
        var lastOnlySkipped = false;
        for (var i = start; i < m_cosmetics.Count; i++)
        {
            var c = m_cosmetics[i];
            var unlocked = lists.HasUnlockedItem(c.clientID);
            var skipped = lists.HasSkippedItem(c.clientID);
            var underWay = ignoreAnyItemWithProgress && ProgressRewardManager.GetSavedProgress(c.clientID) > 0f;
            if (!unlocked && !skipped && !underWay)
                return c;
            lastOnlySkipped = !unlocked && !underWay;
        }

        return lastOnlySkipped ? m_cosmetics[^1] : null;
    }

    /// <summary>True when every id of the remote order is unlocked; also for an empty or absent order.</summary>
    public bool HasUnlockedAllItemsInCosmeticOrder()
    {
        var order = KitSettings.CosmeticUnlockOrder();
        if (order == null)
            return true;
        foreach (var id in order)
        {
            if (!Lists.HasUnlockedItem(id))
                return false;
        }

        return true;
    }

    public int NumberOfUnlocks() => Lists.NumberOfCosmeticsUnlocked();

    public int NumberOfCosmetics() => Math.Max(1, m_cosmetics.Count - 1);

    public void UnlockItemWithClientID(string clientID, bool equip)
    {
        if (!IsClientIDValid(clientID))
        {
            Log.Error(clientID + "  is not a valid unlock id");
            return;
        }

        Lists.UnlockItemWithClientID(clientID, equip);
        CheckSeenCosmetics();
    }

    public void SkipItemWithClientID(string clientID)
    {
        if (!IsClientIDValid(clientID))
        {
            Log.Error(clientID + "  is not a valid client id to skip");
            return;
        }

        Lists.SkipItemWithClientID(clientID);
        CheckSeenCosmetics();
    }

    public void EquipCosmetic(string clientID) => Lists.Equip(clientID);

    public void RemoveUnlock(string vipCosmetic) => Lists.RemoveUnlock(vipCosmetic);

    public bool HasUnlockedCosmetic(string? clientID) => Lists.HasUnlockedItem(clientID);

    public bool HasSkippedCosmetic(string? clientID) => Lists.HasSkippedItem(clientID);

    /// <summary>The catalogue, or only its unlocked entries followed by the extras not in them yet.</summary>
    public List<CosmeticData> GetAllCosmeticsInGame(bool onlyIncludeUnlocked = false)
    {
        var result = new List<CosmeticData>();
        foreach (var c in m_cosmetics)
        {
            if (!onlyIncludeUnlocked || Lists.HasUnlockedItem(c.clientID))
                result.Add(c);
        }

        if (onlyIncludeUnlocked)
        {
            foreach (var vip in m_VIPCosmetics)
            {
                if (!result.Contains(vip))
                    result.Add(vip);
            }
        }

        return result;
    }

    public List<CosmeticData> GetAllSkippableCosmeticsInGame(bool onlyIncludeUnlocked = false)
    {
        var result = new List<CosmeticData>();
        foreach (var c in m_cosmetics)
        {
            if (!onlyIncludeUnlocked || Lists.HasUnlockedItem(c.clientID) || Lists.HasSkippedItem(c.clientID))
                result.Add(c);
        }

        return result;
    }

    public string ClientIDFromUnlockedIndex(int index, bool onlyIncludeUnlocked = false) =>
        GetAllCosmeticsInGame(onlyIncludeUnlocked)[index].clientID;

    public string ClientIDFromUnlockedSkipIndex(int index, bool onlyIncludeUnlocked = false) =>
        GetAllSkippableCosmeticsInGame(onlyIncludeUnlocked)[index].clientID;

    public int GetIndexBasedOnCurrentEquipped(bool onlyIncludeUnlocked = false) =>
        GetAllCosmeticsInGame(onlyIncludeUnlocked).FindIndex(c => c.clientID == GetClientIDOfCurrentCosmetic());

    public int GetIndexBasedOnSkippableEquipped(bool onlyIncludeUnlocked = false) =>
        GetAllSkippableCosmeticsInGame(onlyIncludeUnlocked).FindIndex(c => c.clientID == GetClientIDOfCurrentCosmetic());

    public CosmeticData GetNextCosmetic() => GetCosmeticFromClientID(GetNextCosmeticID());

    /// <summary>The same as <see cref="GetNextCosmetic"/>: cycling goes through unlocked cosmetics only.</summary>
    public CosmeticData GetNextSkippableCosmetic() => GetCosmeticFromClientID(GetNextCosmeticID());

    public void CycleForwardsThroughCosmetics() => EquipCosmetic(GetNextCosmeticID());

    public void CycleBackwardThroughCosmetics() => EquipCosmetic(GetPreviousCosmeticID());

    /// <summary>
    /// Rebuilds the catalogue from the remote order: one entry for each mention of an id that the catalogue has,
    /// then the extras not present yet, so that the same settings applied twice give the same catalogue.
    /// </summary>
    protected void GameSettingsReceived()
    {
        var order = KitSettings.CosmeticUnlockOrder();
        if (order != null)
        {
            var rebuilt = new List<CosmeticData>(order.Length);
            foreach (var id in order)
            {
                var entry = m_cosmetics.Find(c => c.clientID == id);
                if (entry != null)
                    rebuilt.Add(entry);
            }

            m_cosmetics = rebuilt;
        }

        foreach (var vip in m_VIPCosmetics)
        {
            if (!m_cosmetics.Contains(vip))
                m_cosmetics.Add(vip);
        }
    }

    /// <summary>Once every cosmetic has been seen, the skipped ones may be offered again.</summary>
    void CheckSeenCosmetics()
    {
        var lists = Lists;
        if (lists.GetSeenCosmeticCount() == 0 || lists.GetSeenCosmeticCount() != m_cosmetics.Count)
            return;
        foreach (var c in m_cosmetics)
        {
            if (lists.HasSkippedItem(c.clientID))
                lists.RemoveFromSeenCosmetics(c.clientID);
        }

        lists.ClearSkippedItems();
    }

    string GetNextCosmeticID()
    {
        var unlocked = GetAllCosmeticsInGame(true);
        var p = GetIndexBasedOnCurrentEquipped(true);
        var next = p + 1 > NumberOfUnlocks() - 1 ? 0 : p + 1;
        return unlocked[Math.Min(next, unlocked.Count - 1)].clientID;
    }

    string GetPreviousCosmeticID()
    {
        var unlocked = GetAllCosmeticsInGame(true);
        var p = GetIndexBasedOnCurrentEquipped(true);
        var previous = p - 1 < 0 ? NumberOfUnlocks() - 1 : p - 1;
        return unlocked[Math.Min(previous, unlocked.Count - 1)].clientID;
    }

    CosmeticData DefaultCosmetic => m_defaultCosmetic ?? throw new InvalidOperationException("The cosmetic manager has no default cosmetic");

    /// <summary>The unlock lists, configured on first use when a caller comes before the first frame.</summary>
    UnlockManager Lists
    {
        get
        {
            Configure();
            return m_cosmeticManager;
        }
    }

    void Configure()
    {
        if (m_configured)
            return;
        m_configured = true;
        GameSettingsReceived();
        m_cosmeticManager.ConfigureSystem(DefaultCosmetic.clientID, m_subKey);
    }
}
