using Vorlic.Content.Duel;
using ZVGameplay;

namespace Vorlic.Content.Gameplay;

/// <summary>The cosmetics are the player's smiths: one catalogue entry for each, the first owned from the start.</summary>
public static class Cosmetics
{
    /// <summary>The sub-key under which the smiths' unlock lists are saved.</summary>
    public const string SUB_KEY = "characters";

    static readonly Lazy<IReadOnlyList<CosmeticData>> s_catalogue = new(() => Cast.Players.Select(Entry).ToList());


    public static IReadOnlyList<CosmeticData> Catalogue => s_catalogue.Value;

    /// <summary>The one cosmetic manager of the game scene, with the whole catalogue and no extras.</summary>
    public static ProjectCosmeticManager AddManager(SceneObject parent)
    {
        var manager = parent.AddComponent<ProjectCosmeticManager>();
        manager.m_subKey = SUB_KEY;
        manager.m_defaultCosmetic = Catalogue[0];
        manager.m_cosmetics = Catalogue.ToList();
        manager.m_VIPCosmetics = new List<CosmeticData>();
        return manager;
    }

    static CosmeticData Entry(CharacterLook look)
    {
        var portrait = Portraits.Of(look);
        return new CosmeticData
        {
            clientID = look.Id,
            localKey = "Cosmetics." + look.Id,
            gameObject = DuelCast.Player(look),
            displayImage = portrait,
            buttonImage = portrait,
        };
    }
}
