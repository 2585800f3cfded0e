/// <summary>
/// The catalogue of weapons: the authored weapons that the settings' sword list names, in the settings' order, with
/// which of them the player owns and the queries on cost, power and ownership.
/// </summary>
public sealed class WeaponManager : MonoSingleton<WeaponManager>
{
    public const string BUCKET_SUBKEY_WEAPONS = "weapons";
    const string OWNED_KEY = "project_premium_items";
    const string ALL_KEY = "project_unlocked_all";

    [Authored] public List<WeaponData> m_weaponDatas = new();
    readonly List<WeaponData> m_matchedWeapons = new();
    [Authored(Optional = true)] public Material? m_genericSwordMaterial;

    // The sword list the catalogue was built from; kept so that a useless answer changes nothing.
    IReadOnlyList<WeaponSettings.SwordData> m_swords = Array.Empty<WeaponSettings.SwordData>();

    public Material? GenericSwordMaterial => m_genericSwordMaterial;

    public IReadOnlyList<WeaponData> Catalogue => m_matchedWeapons;

    public override void Init()
    {
        TryUnlockDefaultMoulds(false);
        GameSettingsEvents.GameSettingsUpdated += OnSettingsUpdated;
    }

    protected override void OnDestroy()
    {
        GameSettingsEvents.GameSettingsUpdated -= OnSettingsUpdated;
        base.OnDestroy();
    }

    void OnSettingsUpdated() => TryUnlockDefaultMoulds(true);

    /// <summary>
    /// Rebuilds the catalogue from the settings. A sword list that is absent, empty or names no authored weapon keeps
    /// the catalogue and every purchase as they were.
    /// </summary>
    public void TryUnlockDefaultMoulds(bool removeNonMatches)
    {
        var swords = VorlicSettingsSource.Current.weaponSettings?.swordDatas;
        if (swords == null || swords.Length == 0 || !swords.Any(s => m_weaponDatas.Any(w => w.weaponID == s.swordName)))
        {
            if (m_matchedWeapons.Count == 0)
                Log.Warning("The settings name no weapon; the catalogue is empty");
            return;
        }

        m_swords = swords.ToList();
        m_matchedWeapons.Clear();
        foreach (var sword in m_swords)
        {
            foreach (var weapon in m_weaponDatas)
            {
                if (weapon.weaponID != sword.swordName)
                    continue;
                m_matchedWeapons.Add(weapon);
                if (sword.swordCost == 0)
                    TryUnlockWeapon(weapon.weaponID);
            }
        }

        if (!removeNonMatches)
            return;
        foreach (var weapon in m_weaponDatas)
        {
            if (!m_matchedWeapons.Contains(weapon))
                TryRemoveWeapon(weapon.weaponID);
        }

        GameplayEvents.SendWeaponListUpdatedEvent();
    }

    // Plain loops: a station asks for the weapon's power on every hit (each chip the grinder knocks off), and a
    // search through a closure would make garbage each time.
    public WeaponData? GetWeaponDataFromID(string id)
    {
        foreach (var w in m_matchedWeapons)
        {
            if (w != null && w.weaponID == id)
                return w;
        }

        return null;
    }

    public WeaponSettings.SwordData? GetSwordDataFromID(string id)
    {
        for (var i = 0; i < m_swords.Count; i++)
        {
            if (m_swords[i].swordName == id)
                return m_swords[i];
        }

        return null;
    }

    public int GetWeaponCostFromID(string id) => GetSwordDataFromID(id)?.swordCost ?? 0;

    public int GetWeaponMaxPowerFromID(string id) => GetSwordDataFromID(id)?.swordMaxPower ?? 0;

    public int GetSelectedWeaponCost() => GetWeaponCostFromID(GameData.s_playerWeaponID);

    public int GetSelectedWeaponMaxPower() => GetWeaponMaxPowerFromID(GameData.s_playerWeaponID);

    public WeaponData? GetCurrentWeaponData() => GetWeaponDataFromID(GameData.s_playerWeaponID);

    public bool IsWeaponUnlocked(string id) =>
        Zorvan.GetBool(ALL_KEY, false, BUCKET_SUBKEY_WEAPONS) || Zorvan.GetBool(OWNED_KEY, false, GetWeaponKey(id));

    public bool TryUnlockWeapon(string id)
    {
        if (IsWeaponUnlocked(id))
            return false;
        Zorvan.SetBool(OWNED_KEY, true, GetWeaponKey(id));
        Zorvan.Save();
        return true;
    }

    public void TryRemoveWeapon(string id)
    {
        if (!IsWeaponUnlocked(id))
            return;
        Zorvan.SetBool(OWNED_KEY, false, GetWeaponKey(id));
        Zorvan.Save();
    }

    public static string GetWeaponKey(string weaponID) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", BUCKET_SUBKEY_WEAPONS, weaponID);

    public bool CanAffordAWeapon()
    {
        foreach (var weapon in m_matchedWeapons)
        {
            var cost = GetWeaponCostFromID(weapon.weaponID);
            if (cost > 0 && SimpleBank.Instance.CanAfford(cost) && !IsWeaponUnlocked(weapon.weaponID))
                return true;
        }

        return false;
    }

    public int GetBestUnlockedWeaponIndex()
    {
        var best = 0;
        var bestPower = int.MinValue;
        for (var i = 0; i < m_matchedWeapons.Count; i++)
        {
            if (!IsWeaponUnlocked(m_matchedWeapons[i].weaponID))
                continue;
            var power = GetWeaponMaxPowerFromID(m_matchedWeapons[i].weaponID);
            if (power >= bestPower)
            {
                best = i;
                bestPower = power;
            }
        }

        return best;
    }

    public WeaponData? GetBestUnlockedWeapon() => m_matchedWeapons.Count == 0 ? null : m_matchedWeapons[GetBestUnlockedWeaponIndex()];

    public int GetBestUnlockedWeaponPower()
    {
        var best = GetBestUnlockedWeapon();
        return best == null ? 0 : GetWeaponMaxPowerFromID(best.weaponID);
    }

    public WeaponData? GetWeaponByIndex(int index) =>
        m_matchedWeapons.Count == 0 ? null : m_matchedWeapons[Math.Clamp(index, 0, m_matchedWeapons.Count - 1)];

    /// <summary>By ascending cost; weapons of equal cost in reverse catalogue order.</summary>
    public List<WeaponData> GetSortedAvailableWeaponDatasByCost()
    {
        // An insertion sort over the catalogue read from its end, which keeps equal costs in that reverse order. The
        // list is short, and plain loops over it cost nothing to ready, where sorts and queries over tuples would be
        // compiled in the frame that first asks (the frame of the mould bar's first card).
        var sorted = new List<WeaponData>(m_matchedWeapons.Count);
        for (var i = m_matchedWeapons.Count - 1; i >= 0; i--)
        {
            var weapon = m_matchedWeapons[i];
            var cost = GetWeaponCostFromID(weapon.weaponID);
            var at = sorted.Count;
            while (at > 0 && GetWeaponCostFromID(sorted[at - 1].weaponID) > cost)
                at--;
            sorted.Insert(at, weapon);
        }

        return sorted;
    }

    /// <summary>Owned weapons first, each group in cost order.</summary>
    public List<WeaponData> GetWeaponsSortedByUnlockedAndCost()
    {
        var sorted = GetSortedAvailableWeaponDatasByCost();
        var ordered = new List<WeaponData>(sorted.Count);
        foreach (var weapon in sorted)
        {
            if (IsWeaponUnlocked(weapon.weaponID))
                ordered.Add(weapon);
        }

        foreach (var weapon in sorted)
        {
            if (!IsWeaponUnlocked(weapon.weaponID))
                ordered.Add(weapon);
        }

        return ordered;
    }
}
