/*
 * Checks the weapon manager's ordering, affordability, choice of best weapon and reaction to a
 * changed sword list. The constructor boots the game, borrows the first four weapon ids, serves
 * them with costs and powers of its own, then strips ownership from all but the first. Each test
 * therefore starts with A free and owned, B and C at cost 50 and power 200, and D at cost 30 and
 * power 150.
 */
using Vorlic.TestKit;
using ZVGameSettings.GameSettings;

namespace Vorlic.Game.Tests.Weapons;

/// <summary>The weapon catalogue over a sword list of its own: a free weapon, two priced alike and equal in power, and a cheaper one.</summary>
public sealed class WeaponCatalogueTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 5);
    readonly string[] m_ids;

    public WeaponCatalogueTests()
    {
        Assert.True(m_boot.RunToMainScene());
        m_ids = WeaponManager.Instance.m_weaponDatas.Select(w => w.weaponID).Take(4).ToArray();
        Assert.Equal(4, m_ids.Length);
        Serve((m_ids[0], 100, 0), (m_ids[1], 200, 50), (m_ids[2], 200, 50), (m_ids[3], 150, 30));
        foreach (var id in m_ids.Skip(1))
            Weapons.TryRemoveWeapon(id);
    }

    public void Dispose() => m_boot.Dispose();

    static WeaponManager Weapons => WeaponManager.Instance;

    string A => m_ids[0];

    string B => m_ids[1];

    string C => m_ids[2];

    string D => m_ids[3];

    /// <summary>
    /// The manager takes the new array up through TryUnlockDefaultMoulds, so the two statements
    /// belong together.
    /// </summary>
    static void Serve(params (string Name, int Power, int Cost)[] swords)
    {
        VorlicSettingsSource.Current.weaponSettings!.swordDatas = swords.Select(s => new WeaponSettings.SwordData { swordName = s.Name, swordMaxPower = s.Power, swordCost = s.Cost }).ToArray();
        Weapons.TryUnlockDefaultMoulds(true);
    }

    string[] Ids(IEnumerable<WeaponData> weapons) => weapons.Select(w => w.weaponID).ToArray();

    [Fact]
    public void The_catalogue_keeps_the_settings_order_and_sorts_by_cost_with_ties_in_reverse()
    {
        Assert.Equal(new[] { A, B, C, D }, Ids(Weapons.Catalogue));
        Assert.True(Weapons.IsWeaponUnlocked(A), "the free weapon is owned");
        // Costs run 0, 30, 50, 50; B and C tie, and C, the later in the settings, comes first.
        Assert.Equal(new[] { A, D, C, B }, Ids(Weapons.GetSortedAvailableWeaponDatasByCost()));
        Weapons.TryUnlockWeapon(C);
        // Owned weapons lead, by cost (A 0, C 50), and the rest follow, by cost (D 30, B 50).
        Assert.Equal(new[] { A, C, D, B }, Ids(Weapons.GetWeaponsSortedByUnlockedAndCost()));
        // An index out of range is clamped to the first or last weapon.
        Assert.Equal(A, Weapons.GetWeaponByIndex(-5)!.weaponID);
        Assert.Equal(D, Weapons.GetWeaponByIndex(99)!.weaponID);
        Assert.Equal(0, Weapons.GetWeaponCostFromID("no such sword"));
        Assert.Equal(0, Weapons.GetWeaponMaxPowerFromID("no such sword"));
    }

    /// <summary>
    /// The owned string holds indices into m_ids. With D (30) owned the cheapest left costs 50, so
    /// 40 is too little; with all four owned even 1000 gives false.
    /// </summary>
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(30, "", true)]
    [InlineData(40, "3", false)]
    [InlineData(50, "3", true)]
    [InlineData(1000, "1,2,3", false)]
    public void A_weapon_is_affordable_only_when_priced_paid_for_and_not_owned(long money, string owned, bool expected)
    {
        foreach (var i in owned.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Weapons.TryUnlockWeapon(m_ids[int.Parse(i, System.Globalization.CultureInfo.InvariantCulture)]);
        SimpleBank.Instance.OverrideMoney(money);
        Assert.Equal(expected, Weapons.CanAffordAWeapon());
    }

    /// <summary>
    /// With nothing owned the answer falls back to index 0 and its power of 100. B and C tie at
    /// 200, so index 2 wins over 1.
    /// </summary>
    [Theory]
    [InlineData("", 0, 100)]
    [InlineData("3", 3, 150)]
    [InlineData("1,2,3", 2, 200)]
    public void The_best_owned_weapon_is_the_strongest_the_later_on_a_tie(string owned, int best, int power)
    {
        Weapons.TryRemoveWeapon(A);
        foreach (var i in owned.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Weapons.TryUnlockWeapon(m_ids[int.Parse(i, System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.Equal(best, Weapons.GetBestUnlockedWeaponIndex());
        Assert.Equal(power, Weapons.GetBestUnlockedWeaponPower());
    }

    [Fact]
    public void An_update_drops_the_weapons_it_no_longer_names_and_a_useless_list_keeps_the_catalogue()
    {
        Weapons.TryUnlockWeapon(D);
        var updated = 0;
        void Count() => updated++;
        GameplayEvents.WeaponListUpdatedEvent += Count;
        try
        {
            Serve((A, 100, 0), (B, 200, 50));
            Assert.Equal(new[] { A, B }, Ids(Weapons.Catalogue));
            Assert.False(Weapons.IsWeaponUnlocked(D));
            Assert.Equal(1, updated);

            // Unlocked before the useless lists are served, to show that they leave ownership
            // alone and raise no event.
            Weapons.TryUnlockWeapon(B);
            Serve(("no such sword", 1, 1));
            Serve();
            Assert.Equal(new[] { A, B }, Ids(Weapons.Catalogue));
            Assert.True(Weapons.IsWeaponUnlocked(B));
            Assert.Equal(1, updated);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            GameplayEvents.WeaponListUpdatedEvent -= Count;
        }
    }
}
