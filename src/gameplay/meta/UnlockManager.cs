namespace ZVGameplay;

/// <summary>
/// The lasting record of the player's cosmetics: which are unlocked, skipped and seen, and which is worn. Every
/// change writes the whole record and flushes the save data.
/// </summary>
public sealed class UnlockManager
{
    /// <summary>A listener of a cosmetic's id.</summary>
    public delegate void StringDelegate(string clientID);

    const string UNLOCKED_KEY = "unlocked_items";
    const string SKIPPED_KEY = "skipped_items";
    const string SEEN_KEY = "seen_cosmetics";
    const string CURRENT_KEY = "current_cosmetic";

    string m_defaultCosmetic = "";
    string m_subKey = "";
    List<string> m_unlockedItems = new();
    List<string> m_skippedItems = new();
    List<string> m_seenCosmetics = new();
    string m_currentCosmeticItem = "";

    public static event StringDelegate? CosmeticEquipped;

    public static event StringDelegate? CosmeticUnlocked;

    public static event StringDelegate? CosmeticSkipped;

    /// <summary>Loads the record; on the first run the default cosmetic is unlocked, worn and seen.</summary>
    public void ConfigureSystem(string defaultCosmetic, string subKey)
    {
        m_defaultCosmetic = defaultCosmetic;
        m_subKey = subKey;
        m_seenCosmetics = Umbrella.Core.GetList<string>(SEEN_KEY, m_subKey);
        m_unlockedItems = Umbrella.Core.GetList<string>(UNLOCKED_KEY, m_subKey);
        if (m_unlockedItems.Count > 0)
        {
            m_currentCosmeticItem = Umbrella.Core.GetString(CURRENT_KEY, m_defaultCosmetic, m_subKey);
        }
        else
        {
            m_unlockedItems = new List<string> { m_defaultCosmetic };
            m_currentCosmeticItem = m_defaultCosmetic;
            m_seenCosmetics.Add(m_defaultCosmetic);
            Save();
        }

        m_skippedItems = Umbrella.Core.GetList<string>(SKIPPED_KEY, m_subKey);
    }

    public void Save()
    {
        Umbrella.Core.SetList(UNLOCKED_KEY, m_unlockedItems, m_subKey);
        Umbrella.Core.SetString(CURRENT_KEY, m_currentCosmeticItem, m_subKey);
        Umbrella.Core.SetList(SKIPPED_KEY, m_skippedItems, m_subKey);
        Umbrella.Core.SetList(SEEN_KEY, m_seenCosmetics, m_subKey);
        Zorvan.Save();
    }

    /// <summary>Unlocks a new id, wearing it when asked; an empty or already unlocked id is ignored.</summary>
    public void UnlockItemWithClientID(string? clientID, bool equip = true)
    {
        if (string.IsNullOrEmpty(clientID) || m_unlockedItems.Contains(clientID))
            return;
        m_unlockedItems.Add(clientID);
        if (equip)
            Equip(clientID);
        m_seenCosmetics.Add(clientID);
        CosmeticUnlocked?.Invoke(clientID);
        Save();
    }

    /// <summary>Wears an unlocked id; anything else is ignored.</summary>
    public void Equip(string clientID)
    {
        if (!m_unlockedItems.Contains(clientID))
            return;
        m_currentCosmeticItem = clientID;
        Save();
        CosmeticEquipped?.Invoke(clientID);
    }

    /// <summary>Removes an unlock; the worn id stays as it is.</summary>
    public void RemoveUnlock(string clientID)
    {
        if (m_unlockedItems.Remove(clientID))
            Save();
    }

    /// <summary>Marks a locked id as turned down; the record is saved in every case.</summary>
    public void SkipItemWithClientID(string? clientID)
    {
        if (!string.IsNullOrEmpty(clientID) && !m_unlockedItems.Contains(clientID))
        {
            m_skippedItems.Add(clientID);
            m_seenCosmetics.Add(clientID);
            CosmeticSkipped?.Invoke(clientID);
        }

        Save();
    }

    public void ClearSkippedItems()
    {
        m_skippedItems.Clear();
        Save();
    }

    /// <summary>Removes one occurrence from the seen list, without saving.</summary>
    public void RemoveFromSeenCosmetics(string clientID) => m_seenCosmetics.Remove(clientID);

    public bool HasUnlockedItem(string? clientID) => !string.IsNullOrEmpty(clientID) && m_unlockedItems.Contains(clientID);

    public bool HasSkippedItem(string? clientID) => !string.IsNullOrEmpty(clientID) && m_skippedItems.Contains(clientID);

    public int NumberOfCosmeticsUnlocked() => m_unlockedItems.Count;

    public int NumberOfCosmeticsSkipped() => m_skippedItems.Count;

    public int GetSeenCosmeticCount() => m_seenCosmetics.Count;

    public List<string> GetUnlockedItems() => m_unlockedItems;

    /// <summary>The saved worn id, or the default cosmetic's when none is saved.</summary>
    public string GetCurrentCosmetic() => Umbrella.Core.GetString(CURRENT_KEY, m_defaultCosmetic, m_subKey);
}
