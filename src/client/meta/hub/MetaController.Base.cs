/*
 * Each action hands one request to Perform, which sends nothing and runs no callback when the
 * inventory does not come from the server. Otherwise onSuccess runs once the reply is merged, and
 * onError when the request fails or is refused. Claiming a house deal also passes its result on to
 * the loot screen.
 */
namespace Velmora.Client;

// Operations on the base's buildings: the gold mine and the mystic house.
sealed partial class MetaController
{
    public void GoldMineClaim(Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.ClaimGoldMineYield(), onSuccess, onError);

    public void GoldMineLevelUp(Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.GoldMineLevelUp(), onSuccess, onError, gemsFor: "GoldMineLvlUp");

    public void GoldMineLevelUpGems(Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.GoldMineLevelUpGems(), onSuccess, onError, gemsFor: "GoldMineLvlUp");

    public void MHMakeDeal(MysticHouseSlot slot, Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.MysticHouseMakeDeal(slot), onSuccess, onError);

    public void MHClaimDeal(MysticHouseSlot slot, Action? onSuccess = null, Action? onError = null) =>
        Perform(
            InventoryRequests.MysticHouseFinalizeDeal(slot),
            onSuccess,
            onError,
            ShowConvertedCards,
            gemsFor: "MysticHouse"
        );

    public void MHRefreshGems(Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.MysticHouseRefreshGems(), onSuccess, onError, gemsFor: "MysticHouseRefresh");

    static void ShowConvertedCards(ResourceConvert? converted)
    {
        // Null, or a conversion into something other than cards, shows nothing: the deal is
        // already claimed by then.
        if (converted is ResourceConvertCard cards)
            ShowLoot(loot => loot.SetCardDrop(cards.HeroId, cards.Amount));
    }
}
