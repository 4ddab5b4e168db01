/*
 * Records in Given which one-time rewards an account has had, so that none is paid twice. Adding
 * to the set is itself the test, as Add returns false for an entry already there.
 */
namespace Velmora.Server;

/// <summary>What an account is given only once.</summary>
sealed class Gifts : Feature
{
    const ChestDealKind HintedChest = ChestDealKind.Chest1;

    public SortedSet<OneTimeReward> Given { get; init; } = [];

    public void OnLinked()
    {
        if (Given.Add(OneTimeReward.GooglePlayBind))
            Wallet.GainGems(Settings.LinkGems);
    }

    public void OnChestBought(ChestDealKind deal)
    {
        if (deal == HintedChest && Given.Contains(OneTimeReward.BuyChestTutorialGems))
            Given.Add(OneTimeReward.BuyChestTutorialPassed);
    }

    public override void CatchUp()
    {
        // The arena is checked first, because Add would otherwise mark the gift as given too
        // early. The gems match the price of the hinted chest.
        if (BestArena >= Settings.ShopHintArena && Given.Add(OneTimeReward.BuyChestTutorialGems))
            Wallet.GainGems(Meta.ShopChestDeals[HintedChest].PriceGems);
    }

    public override void Show(Inventory inventory)
    {
        foreach (var gift in Given)
            inventory.OneTimeRewards[gift] = true;
    }
}
