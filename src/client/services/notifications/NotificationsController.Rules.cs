/*
 * Turns a change of the inventory into scheduled reminders. HandleInventoryChanged picks by the
 * part's scope which groups to reckon anew, and each group cancels its pending entries before it
 * schedules others. They all go through ScheduleNotification, which drops delays under three
 * seconds and settles rivals by priority, so a group may end up with no reminder.
 */
using static Velmora.Client.NotificationType;

namespace Velmora.Client;

// Which notifications follow from the inventory, and when each is due.
sealed partial class NotificationsController
{
    const int Hour = 3600;
    const int Day = 24 * Hour;
    const int SecondsBetweenReturnUpdates = 60;

    /// <summary>In real seconds since the start; 0 for never.</summary>
    public double LastReturnToGameScheduled { get; set; }

    static MetaController Hub => MetaController.Instance;
    static Inventory Whole => Hub.inventory.vmInventory;

    public static NotificationType GetNotificationTypeForOffer(ShopOfferKind kind) =>
        kind switch
        {
            ShopOfferKind.ArenaPack => OfferArenapack,
            ShopOfferKind.GemsSpecial => OfferGems,
            ShopOfferKind.GoldSpecial => OfferGold,
            ShopOfferKind.GemsMultiplier => OfferClover,
            ShopOfferKind.Booster => OfferBooster,
            ShopOfferKind.ChestAndBoosters => OfferChestBooster,
            _ => None,
        };

    public void RescheduleNotifications() => HandleInventoryChanged(Whole);

    // The part only says what to reckon anew; the numbers come from the whole inventory.
    void HandleInventoryChanged(Inventory part)
    {
        if (answer is not Yes)
            return;
        if (part.Scope.HasAny("ChestKeys, Timers"))
            ScheduleKeys();
        if (part.Scope.Has("Timers"))
        {
            Replace(FreeChest, (int)Hub.inventory.TimerDailyChest);
            ScheduleOffers();
            SchedulePiggyBank();
        }
        ScheduleReturn();
        PrintPending();
    }

    /// <summary>
    /// The reminder is due when the keys are full, not at the next key. With full keys or no
    /// running timer the old one is cancelled and none follows.
    /// </summary>
    void ScheduleKeys()
    {
        const int KeyTime = ResourceTimers.SecondsPerKey;
        Cancel(entry => entry.Type == Keys);
        if (Whole.ChestKeys is not { } keys || Whole.Timers.ChestKey is null || keys >= Hub.inventory.KeysCapacity)
            return;
        int afterNext = Hub.inventory.KeysCapacity - keys - 1;
        double speedUp = Math.Max(0, Whole.Boosts.GetValueOrDefault(BoosterKind.KeysSpeedUpx2));
        // A key begun under the speed-up takes half the time. If KeyTime were 600, with two keys
        // after the next and 400 seconds of speed-up, 400 / 300 rounds up to 2, and the delay is
        // TimerKeys + 1200 - 600.
        int hastened = Math.Min(afterNext, (int)Math.Ceiling(speedUp / (KeyTime / 2)));
        ScheduleNotification(Keys, (int)Hub.inventory.TimerKeys + afterNext * KeyTime - hastened * KeyTime / 2);
    }

    void ScheduleOffers()
    {
        // Those of every kind, since an offer that was bought has left its slot.
        Cancel(entry => Enum.GetValues<ShopOfferKind>().Select(GetNotificationTypeForOffer).Contains(entry.Type));
        foreach (var offer in new[] { Whole.Offers.Slot1, Whole.Offers.Slot2 }.OfType<ShopExpirableOffer>())
            RemindOfEnd(
                GetNotificationTypeForOffer(offer.Kind),
                offer.ExpireSeconds,
                Hub.lastSpecialOffersUpdateReceived
            );
    }

    void SchedulePiggyBank()
    {
        Cancel(entry => entry.Type == PiggyBank);
        if (Whole.PiggyBank.IsAvailable)
            RemindOfEnd(PiggyBank, Whole.PiggyBank.ExpireSeconds, Hub.lastPiggyBankUpdateReceived);
    }

    void ScheduleReturn()
    {
        // Changes within a minute of the last update leave these reminders alone; a later one
        // pushes all three ahead again, counted from that moment.
        if (LastReturnToGameScheduled > 0 && Clock.RealTime - LastReturnToGameScheduled <= SecondsBetweenReturnUpdates)
            return;
        LastReturnToGameScheduled = Clock.RealTime;
        Replace(ReturnToGame1, Day);
        Replace(ReturnToGame3, 3 * Day);
        Replace(ReturnToGame7, 7 * Day);
    }

    void RemindOfEnd(NotificationType type, int seconds, DateTime since)
    {
        // The seconds were right when the update came, so the time since then is taken off. With
        // 7200 received 600 seconds ago, 6600 are left, and a reminder one hour before the end is
        // due in 3000. One whose hour has passed gets a negative delay and is dropped.
        int left = (int)(seconds - (Clock.SteadyNow - since).TotalSeconds);
        foreach (var (hours, reminder) in MetaShopExpirableOfferReminders.Default.RemindOnHoursLeft)
            if (reminder.NeedClientPush)
                ScheduleNotification(type, left - hours * Hour);
    }

    void Replace(NotificationType type, int seconds)
    {
        // ScheduleNotification only clears rivals near the new time, so an older entry of this
        // type further off would stay without this.
        Cancel(entry => entry.Type == type);
        ScheduleNotification(type, seconds);
    }
}
