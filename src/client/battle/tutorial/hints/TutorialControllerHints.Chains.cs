/*
 * Holds the ordered table of hints, with the conditions and actions that its entries use.
 * LookAtScreen takes the first entry whose place is open and whose conditions hold, so position in
 * the table is priority. It is also structure: entries with ContinuesChain belong to the nearest
 * earlier one without it, and PassSubstage steps from a hint to its neighbour. FinishChain then
 * marks that run, up to the hint just passed, except entries with DontAutoDone unless it is
 * forced.
 */
using static Velmora.Client.Cue.Passing;
using Lines = Velmora.Texts.TutorialHints;

namespace Velmora.Client;

// Every hint. A screen shows the first of its own that may show.
sealed partial class TutorialControllerHints
{
    const string BuyChestKey = "scrShop-buy-chest";

    /// <summary>
    /// Each key is part of a saved preference name, so a renamed hint counts as not done and comes
    /// back. Places and targets are lambdas because the table is built once, while the UI is looked
    /// up at each check.
    /// </summary>
    static readonly ScreenHint[] Hints =
    [
        new("scrBase-1", () => UI.scrBase, new(Lines.Mine, () => UI.scrBase.mine, Anywhere)) { ShowDelay = 0.3f },
        new("scrBase-2", () => UI.scrBase, new(Lines.House, () => UI.scrBase.mysticHouse, Anywhere))
        {
            // Passing scrBase-1 shows this at once but saves nothing. Leaving before scrBase-3 is
            // passed starts the chain again at scrBase-1.
            ContinuesChain = true,
        },
        new("scrBase-3", () => UI.scrBase, new(Lines.Castle, () => UI.scrBase.panelBase, Anywhere))
        {
            ContinuesChain = true,
        },
        Lock(1, Lines.FirstLock),
        Lock(2, Lines.SecondLock),
        Lock(3, Lines.LastLock),
        new("scrPopupChest-4", () => UI.popupChest, new(Lines.ClaimChest, () => UI.popupChest.btn_claim))
        {
            // The lookup ignores ContinuesChain, so a claimable silver chest can bring this up
            // without the locks' hints. Passing it marks those three done too.
            ContinuesChain = true,
            ShowCondition = () => UI.popupChest.chest is { Kind: ChestKind.Silver, State: ChestState.CanClaim },
            MenuAction = () => UI.popupChest.OnClaimClick(),
            AnalyticsEvent = "tutorial_popup_chest",
        },
        new("scrMissions-1", () => UI.scrMissions, new(Lines.Missions, () => UI.scrMissions.shrine, Anywhere))
        {
            // The flag lives only in memory and starts as false, so a visit to this screen without
            // it marks the hint done for good.
            AutoComplete = () => !IsMissionsHintNeedToBeShown,
            MenuAction = () => GoTo(UI.scrMain),
        },
        new("scrMain-mh-keys", () => UI.scrMain, new(Lines.Keys, () => UI.scrScroller.TabOf(UI.scrBase)))
        {
            ShowCondition = () => Inventory.Keys == 0 && UIBuildingMysticHouse.CheckTutorialKeysDealAll(),
            MenuAction = () => GoTo(UI.scrBase),
        },
        new("scrMain-shop-chest", () => UI.scrMain, new(Lines.Shop, () => UI.scrScroller.TabOf(UI.scrShop)))
        {
            // Passing this marks nothing. It and the buy hint stay open until a purchase succeeds,
            // so the player is led back to the shop.
            DontAutoDone = true,
            ShowCondition = IsShopChestOnTheHouse,
            MenuAction = () => GoTo(UI.scrShop),
        },
        new(BuyChestKey, () => UI.scrShop, new(Lines.BuyChest, ShopChestInView))
        {
            ContinuesChain = true,
            DontAutoDone = true,
            ShowDelay = 0.3f,
            ShowCondition = IsShopChestOnTheHouse,
            MenuAction = BuyShopChest,
        },
        new("scrMain-force-open", () => UI.scrMain, new(Lines.OpenChest, () => UI.scrMain.chestSlots[0]))
        {
            DontAutoDone = true,
            ShowCondition = AreChestsPilingUp,
            AutoComplete = () => PreferenceStore.GetBool(AnyChestOpenedKey),
            MenuAction = () => UI.scrMain.chestSlots[0].OnClick(),
            AnalyticsEvent = "tutorial_force_open_chest",
        },
    ];

    static void GoTo(UIScreen screen) => UIController.Instance.ChangeScreen(screen);

    /// <summary>The popup passes it when a lock opens. It shows only if the keys will do for all that are left.</summary>
    static ScreenHint Lock(int number, string text)
    {
        const int SilverLocks = 3;
        // For number 2, one lock is open: progression must equal one UnitsPerLock, and at least 2
        // keys must be held.
        int opened = number - 1;
        return new($"scrPopupChest-{number}", () => UI.popupChest, new(text, () => UI.popupChest.NextLock, Screen))
        {
            ContinuesChain = opened > 0,
            ShowCondition = () =>
                UI.popupChest.chest is { Kind: ChestKind.Silver } chest
                && chest.Unlock.Progression == opened * ChestUnlock.UnitsPerLock
                && Inventory.Keys >= SilverLocks - opened,
        };
    }

    /// <summary>
    /// Without a Chest1 deal the price is null, and a comparison with null is false, so the hint
    /// stays away.
    /// </summary>
    static bool IsShopChestOnTheHouse() =>
        Inventory.CheckOneTimeReward(OneTimeReward.BuyChestTutorialGems)
        && !Inventory.CheckOneTimeReward(OneTimeReward.BuyChestTutorialPassed)
        && Inventory.Gems >= Inventory.vmInventory.ShopDeals.Chests.GetValueOrDefault(ChestDealKind.Chest1)?.PriceGems;

    // However the player came to the shop, the list must not leave the chest out of reach behind the blocker.
    static Node ShopChestInView()
    {
        UI.scrShop.ScrollToChests(insta: true);
        return UI.scrShop.slotsChests[0];
    }

    /// <summary>
    /// Force is needed because both hints of this chain have DontAutoDone. Single throws unless
    /// exactly one entry has the key.
    /// </summary>
    static void BuyShopChest() =>
        MetaController.Instance.BuyChest(
            ChestDealKind.Chest1,
            onSuccess: () => Instance?.FinishChain(Hints.Single(hint => hint.Key == BuyChestKey), force: true)
        );

    /// <summary>
    /// Only the first slot's chest must be silver and not fully unlocked, since that is the slot
    /// the hint clicks.
    /// </summary>
    static bool AreChestsPilingUp() =>
        Inventory.Keys == Inventory.KeysCapacity
        && Inventory.Chests.Count(held =>
            held is { Key: >= ChestSlot.Battle_1 and <= ChestSlot.Battle_4, Value.IsEmpty: false }
        ) == UI.scrMain.chestSlots.Length
        && Inventory.Chests[ChestSlot.Battle_1] is { Kind: ChestKind.Silver, Unlock: var unlock }
        && unlock.Progression != unlock.Goal;
}
