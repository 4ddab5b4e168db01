namespace Velmora.Client;

/// <summary>What a notification is about. Its words are the text "Notifications:NAME-body".</summary>
enum NotificationType
{
    /// <summary>An offer of a kind that has no type of its own.</summary>
    None,
    Keys,
    FreeChest,
    MysticHouseNewDeals,
    MissionsChest,
    ShopSpecial,
    ShopCards,
    ReturnToGame1,
    ReturnToGame3,
    ReturnToGame7,
    PiggyBank,
    OfferArenapack,
    OfferGems,
    OfferGold,
    OfferClover,
    OfferBooster,
    OfferChestBooster,
}
