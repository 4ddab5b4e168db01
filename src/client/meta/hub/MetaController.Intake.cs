/*
 * Takes inventories in through three callbacks: a full one, a tutorial's, and a changed part. The
 * first two replace the held inventory and the third is merged into it; all then go through
 * TakeIn, which refreshes cards, badges and reload timers and announces the result. Each countdown
 * is kept as seconds plus the moment it arrived, so what is left is worked out from the steady
 * clock when asked for. A full inventory also releases the callbacks that wait in
 * WhenInventoryKnown.
 */
using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

// How an inventory, or a part of one, becomes what the screens show.
sealed partial class MetaController : IPlayerInventoryClientCallbacks
{
    /// <summary>The preference in which the avatars popup notes how many it has shown as owned.</summary>
    public const string SeenAvatarsKey = "inv_avatarsCount";

    readonly ReloadTimers timers;
    /// <summary>
    /// Holds the progression last received, shown or not, so that the next one can be compared with
    /// it.
    /// </summary>
    int lastPiggyBankProgression;

    // When each group of countdowns arrived, on the steady clock: their seconds count from then.
    public DateTime lastTimersUpdateReceived { get; private set; }
    /// <summary>
    /// Kept apart from lastTimersUpdateReceived because SimulateOpenChestLock restarts the key
    /// countdown on its own, without a reply from the server.
    /// </summary>
    public DateTime lastChestKeyTimersUpdateReceived { get; private set; }
    public DateTime lastMissionsUpdateReceived { get; private set; }
    public DateTime lastMissionChestUpdateReceived { get; private set; }
    public DateTime lastMHUpdateReceived { get; private set; }
    public DateTime lastPiggyBankUpdateReceived { get; private set; }
    public DateTime lastBattlePassUpdateReceived { get; private set; }
    public DateTime lastSpecialOffersUpdateReceived { get; private set; }

    /// <summary>
    /// Nothing clamps the result, so it turns negative once the deadline and its margin have
    /// passed. A timer of 60 seconds that arrived 20 seconds ago leaves 40 plus the margin.
    /// </summary>
    public TimeSpan GetMissionRefreshTimeLeft() =>
        UntilReload(lastMissionsUpdateReceived, inventory.vmInventory.MissionsList.RefreshTimer);

    public TimeSpan GetMHRefreshTimeLeft() =>
        UntilReload(lastMHUpdateReceived, inventory.vmInventory.MysticHouse.RefreshTimer);

    /// <summary>What is left of a deadline that arrived at a moment, until its timer reloads the inventory.</summary>
    static TimeSpan UntilReload(DateTime received, int seconds) =>
        received.AddSeconds(seconds + ReloadTimers.Margin) - Clock.SteadyNow;

    /// <summary>Takes a full inventory, unless a tutorial is playing on one of its own.</summary>
    public void onInventory(Inventory whole)
    {
        Log.Info("onInventory");
        // Leaving here also skips TellInventoryKnown, so popups that wait for the server's
        // inventory go on waiting until a later full load is accepted.
        if (TutorialControllerMenu.IsTutorialStarted || TutorialControllerIngame.IsTutorialStarted)
        {
            Log.Warning("Cancel: Tutorial started");
            return;
        }
        // Replaced before TakeIn, which works on the held inventory as well as on the received
        // one.
        inventory.vmInventory = whole;
        Log.Guard(() =>
        {
            TakeIn(whole);
            if (WasInventoryLoaded)
                return;
            // Set before the call, so that a failure inside it does not make the first load run
            // again; a failure in TakeIn leaves it unset, and the next full load tries again.
            WasInventoryLoaded = true;
            GameController.Instance.OnFirstInventoryLoaded();
        });
        // Stands outside the guard, so waiting popups are released even if taking in the inventory
        // failed.
        TellInventoryKnown();
    }

    /// <summary>
    /// Skips the tutorial check, since this is the inventory the tutorial plays on, and neither
    /// marks the first load as done nor releases waiting popups.
    /// </summary>
    public void onTutorialInventory(Inventory whole)
    {
        Log.Info("onTutorialInventory");
        inventory.vmInventory = whole;
        Log.Guard(whole, TakeIn);
    }

    public void onInventoryChanged(Inventory part)
    {
        Log.Warning("onInventoryChanged");
        Log.Guard(() =>
        {
            // Merged first, so that the cards are processed from the complete inventory; TakeIn
            // then gets only the part, whose sections decide which timers restart.
            inventory.vmInventory.Merge(part);
            TakeIn(part);
        });
    }

    // A section that did not arrive leaves its timers and badges as they are.
    void TakeIn(Inventory received)
    {
        if (received.PendingDrop.IsAvailable)
            TracePendingDrop(received.PendingDrop);
        inventory.ProcessCards();
        TakeInOffers(received.Offers);
        TakeInBadges(received);
        if (received.Subscription.PrizeNextSeconds.Count > 0)
            timers.RestartEach("Prize", received.Subscription.PrizeNextSeconds);
        if (received.Boosts.HasValue)
        {
            timers.RestartEach("Booster", received.Boosts);
            if (received.Boosts.Count > 0)
                Log.Warning(
                    $"Boosts: {string.Concat(received.Boosts.Select(boost => $"{boost.Key} => {boost.Value}  "))}"
                );
        }
        // A chest that is already there has no wait left, so null goes in place of its seconds.
        if (received.MissionChest is { HasValue: true } chest)
            lastMissionChestUpdateReceived = timers.Restart(
                "MissionsChest",
                chest.IsExists ? null : chest.NextChestTimeout
            );
        if (received.MissionsList.Count > 0)
            TakeInMissions(received.MissionsList);
        if (received.PiggyBank.HasValue)
            TakeInPiggyBank(received.PiggyBank);
        if (received.BattlePass is { HasValue: true } pass)
            lastBattlePassUpdateReceived = timers.RestartSoonest(
                "BattlePass",
                [pass.NextProgressSeconds, pass.TimeLeft]
            );
        // One timer covers the house and its deals and follows whichever is due first: a refresh
        // in 600 seconds with deals at 120 and 300 gives 120.
        if (received.MysticHouse is { HasValue: true } house)
            lastMHUpdateReceived = timers.RestartSoonest(
                "MHTimer",
                [house.RefreshTimer, .. house.Deals.Values.Select(deal => deal.Timer)]
            );
        if (received.GoldMine is { HasValue: true } mine)
            timers.Restart("GoldMineTimer", mine.IsFull ? null : mine.TimerNextDrop);
        if (received.Timers.HasValue)
            TakeInTimers(received.Timers);
        // Comes last, so that cards, badges and timers are already up to date when the news goes
        // out.
        MetaInventory.Announce(received);
    }

    /// <summary>Writes out a drop that waits for the player's decision, with the cards on offer and what is decided.</summary>
    static void TracePendingDrop(PackPendingDrop drop)
    {
        Log.Warning($"PENDING DROP {drop}");
        var chest = drop.ChestDrop;
        // A decision is written only if its type matches the cards on offer, so an undecided drop
        // shows the offer alone.
        if (chest?.Cards is ChooseCards pairs)
        {
            Trace("CHOOSE CArds", pairs.Select(pair => (pair.Key, $"{pair.Value}")));
            if (chest.Decision is ChooseCardsPlayerDecision chosen)
                Trace("CHOOSE decision", chosen.Select(choice => (choice.Key, $"{choice.Value}")));
        }
        if (chest?.Cards is RerollCards cards)
        {
            Trace("REROLL CArds", cards.Select(card => (card.Key, $"{card.Value}")));
            Log.Warning("REROLL replacments");
            foreach (var (rarity, heroes) in cards.Replacements)
                Log.Warning($"{rarity} => {string.Join(", ", heroes)}");
            if (chest.Decision is RerollCardsPlayerDecision rerolled)
                Trace("REROLL decision", rerolled.Select(card => (card.Key, $"{card.Value}")));
        }

        static void Trace(string heading, IEnumerable<(int Key, string Value)> entries)
        {
            Log.Warning(heading);
            foreach (var (key, value) in entries)
                Log.Warning($"{key} => {value}");
        }
    }

    /// <summary>
    /// Both slots share one timer that runs to the later expiry: 300 and 900 seconds give 900. An
    /// empty slot counts as 0.
    /// </summary>
    void TakeInOffers(InventoryShopOffers offers) =>
        lastSpecialOffersUpdateReceived = timers.Restart(
            "Offers",
            Math.Max(offers.Slot1?.ExpireSeconds ?? 0, offers.Slot2?.ExpireSeconds ?? 0),
            margin: 0
        );

    void TakeInBadges(Inventory received)
    {
        var badges = UINotificationsManager.Instance;
        if (received.AchievementsList is { Count: > 0 } achievements)
            badges.SetNotification(Screens.PopupAchievements, "ach", achievements.Any(each => each.CanClaim));
        // Only raises the badge. With nothing noted yet the count defaults to 1, so a single
        // unlocked avatar raises none and a second one does.
        if (PreferenceStore.GetInt(SeenAvatarsKey, 1) < received.Avatars.Unlocked.Count)
            badges.SetNotification(Screens.PopupAvatars, "avatars", true);
        if (received.Emotions.HasValue)
            inventory.ProcessStickers(received.Emotions);
    }

    void TakeInMissions(MissionsList missions)
    {
        lastMissionsUpdateReceived = timers.Restart("MissionsTimer", missions.RefreshTimer);
        // Compared before saving, while the earlier state is still there to compare with.
        MissionProgressChecker.CompareMissions();
        MissionProgressChecker.SaveState();
    }

    void TakeInPiggyBank(ShopPiggyBank bank)
    {
        lastPiggyBankUpdateReceived = timers.Restart("PiggyBank", bank.ExpireSeconds);
        // Prepare gets the old value, so the field must change afterwards: going from 40 to 55
        // passes 40. Progress made while the bank is hidden is stored without a notification.
        if (bank.Display && bank.Progression != lastPiggyBankProgression)
            UI.scrShop.notificationPiggyBank.Prepare(lastPiggyBankProgression);
        lastPiggyBankProgression = bank.Progression;
    }

    void TakeInTimers(ResourceTimers countdowns)
    {
        lastChestKeyTimersUpdateReceived = lastTimersUpdateReceived = Clock.SteadyNow;
        countdowns.ChestKey = Restart("ChestKey", countdowns.ChestKey);
        countdowns.NewDay = Restart("NewDay", countdowns.NewDay);
        countdowns.WoodenChest = Restart("WoodenChest", countdowns.WoodenChest);

        // The margin is written back, so that a countdown on screen reaches zero as its reload is asked for.
        int? Restart(string name, int? seconds)
        {
            timers.Restart(name, seconds);
            // Null and 0 come back unchanged, as neither is a running countdown.
            return seconds > 0 ? seconds + ReloadTimers.Margin : seconds;
        }
    }
}
