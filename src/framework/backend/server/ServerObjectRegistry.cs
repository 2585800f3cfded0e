/*
 * Ties the type texts of back-end documents to the classes that hold them, through
 * ServerObjectFactory. Server.RegisterServerObjects runs its delegate first and
 * RegisterFrameworkTypes second, and Initialise touches the cache only after both, so the classes
 * are known by the time stored documents are loaded.
 */
using GameRequests;
using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>The framework's document types, registered in a fixed order after the game's own.</summary>
public static class ServerObjectRegistry
{
    public static void RegisterFrameworkTypes()
    {
        ServerObjectFactory.RegisterType<ZVServer.Requests.Player>("player");
        // Written in full because GameSettings is also the name of a namespace.
        ServerObjectFactory.RegisterType<ZVGameSettings.GameSettings.GameSettings>("game");
        ServerObjectFactory.RegisterType<Product>("product");
        ServerObjectFactory.RegisterType<Purchase>("purchase");
        // The texts "bank" and "base_inventory" are repeated in
        // Server.AddObjectsTypesToKeepInCache; change both places together, or the list of types
        // to keep after an update no longer matches.
        ServerObjectFactory.RegisterType<Bank>("bank");
        ServerObjectFactory.RegisterType<Currency>("currency");
        ServerObjectFactory.RegisterType<ProductCategory>("product_category");
        ServerObjectFactory.RegisterType<InventoryItem>("inventory_item");
        ServerObjectFactory.RegisterType<Inventory>("base_inventory");
        ServerObjectFactory.RegisterType<InventoryGroup>("inventory_group");
        ServerObjectFactory.RegisterType<InventoryCategory>("inventory_item_category");
        ServerObjectFactory.RegisterType<PurchaseRule>("purchase_rule");
        ServerObjectFactory.RegisterType<ItemRarity>("item_rarity");
        ServerObjectFactory.RegisterType<MutationHistoryData>("mutation_history_data");
        ServerObjectFactory.RegisterType<ProductSpecialOffer>("product_special_offer");
        ServerObjectFactory.RegisterType<CrossPromotionAd>("cross_promotion_ad");
        ServerObjectFactory.RegisterType<CrossPromotionLocationInfo>("cross_promotion_location");
        ServerObjectFactory.RegisterType<XPromoStruct>("xpromo_struct");
        ServerObjectFactory.RegisterType<XPromoCreative>("xpromo_creative");
        ServerObjectFactory.RegisterType<GDPRConsentRecord>("gdpr_consent_record");
    }

    /// <summary>The game's level types; the game's server interface registers them before the framework's.</summary>
    public static void RegisterGameTypes()
    {
        // RegisterFrameworkTypes does not include these, so the level classes are registered only
        // if this method is called too.
        ServerObjectFactory.RegisterType<Level>("vorlic_level");
        ServerObjectFactory.RegisterType<LevelOrder>("level_order");
    }
}
