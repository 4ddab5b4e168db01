/*
 * Translates between inventory sections and the numeric codes that requests carry, with one table
 * serving both directions. SectionOf searches it by code, and CodeOf by the section's name. The
 * codes must stay distinct, or SectionOf would stop at the first of two equal ones.
 */
using static Velmora.InventorySerialization;

namespace Velmora;

/// <summary>The codes by which a client asks the server for chosen sections.</summary>
public static class InventorySectionCodes
{
    /// <summary>
    /// A request code need not be the tag of the content: missions are asked for by
    /// sysOffsetMissions but travel as msn_chest and msn_list. None must stay out of the keys,
    /// since a failed search yields a default entry whose key is None.
    /// </summary>
    static readonly Dictionary<InventorySections, InventorySerialization> Codes = new()
    {
        [InventorySections.Gold] = gold,
        [InventorySections.Gems] = gems,
        [InventorySections.Colors] = sysOffsetColor,
        [InventorySections.ChestKeys] = chestkeys,
        [InventorySections.Timers] = sysOffsetTimers,
        [InventorySections.Battle] = sysOffsetBattle,
        [InventorySections.Base] = sysOffsetBase,
        [InventorySections.Cards] = dt_cards,
        [InventorySections.Heroes] = dt_heroes,
        [InventorySections.Deck] = dt_deck,
        [InventorySections.Chests] = dt_chests,
        [InventorySections.Monthly] = sysOffsetMonthly,
        [InventorySections.ShopDeals] = sysOffsetShopDeals,
        [InventorySections.Missions] = sysOffsetMissions,
        [InventorySections.GoldMine] = sysOffsetGoldMine,
        [InventorySections.AchievementsList] = sysOffsetAchievementsList,
        [InventorySections.MysticHouse] = sysOffsetMysticHouse,
        [InventorySections.Avatars] = sysOffsetAvatars,
        [InventorySections.Subscriptions] = sysOffsetSubscriptions,
        [InventorySections.Boosts] = sysOffsetBoosts,
        [InventorySections.PiggyBank] = sysOffsetPiggyBank,
        [InventorySections.BattlePass] = sysOffsetBattlePass,
        [InventorySections.Ads] = sysOffsetAds,
        [InventorySections.Offers] = sysOffsetOffers,
        [InventorySections.PendingDrop] = sysOffsetPendingDrop,
        [InventorySections.OneTimeRewards] = sysOffsetOneTimeRewards,
        [InventorySections.BattleChallenges] = sysOffsetBattleChallenges,
        [InventorySections.TrophyRoad] = sysOffsetTrophyRoad,
        [InventorySections.Emotions] = sysOffsetEmotions,
    };

    /// <summary>The section that a code asks for, or <see cref="InventorySections.None"/>.</summary>
    public static InventorySections SectionOf(int code) => Codes.FirstOrDefault(entry => (int)entry.Value == code).Key;

    /// <summary>
    /// The name must equal the enum member's text, case included: "Gold" gives gold, while "GOLD"
    /// throws. "None" and "All" throw as well, having no row. The pattern turns away the default
    /// entry of a failed search.
    /// </summary>
    internal static InventorySerialization CodeOf(string name) =>
        Codes.FirstOrDefault(entry => $"{entry.Key}" == name) is { Key: not InventorySections.None } found
            ? found.Value
            : throw InventoryPropertyException.Unknown(name);
}
