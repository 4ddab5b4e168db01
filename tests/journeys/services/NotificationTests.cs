/*
 * Follows reminders from the question that asks for consent to the flash of the window when one
 * falls due. Some journeys go through the whole client, spending the last key so that the question
 * appears; others feed an offline hub with countdowns and read what has been scheduled. A player's
 * yes, or OnPlayerEnabledNotifications in its place, comes before reminders are planned from the
 * inventory. Due turns the pending entries of one type into seconds from now, and moving the clock
 * while minimised lets them fall due.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Client.NotificationType;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class NotificationTests
{
    const int Hour = 3600;

    /// <summary>
    /// Fetched at each use, since some tests start the client several times.
    /// </summary>
    static NotificationsController Reminders => NotificationsController.Instance;

    [Fact]
    public void After_the_last_key_and_a_yes_the_window_flashes_when_the_keys_are_back()
    {
        using Profile profile = new() { MayBeAskedAboutReminders = true };
        Journey.OnBareStage(
            profile,
            game =>
            {
                SpendTheLastKey(game);
                game.Press("btn_yes");
                string body = $"[Notification] {Texting.Get(Texts.Notifications.KeysBody)}";
                // At this start the player has not yet agreed, hence False; the start after the
                // yes logs True, so the answer is kept in the profile.
                Assert.Equal(
                    ["[NotificationsController] Init user False system True"],
                    game.LogLines("[NotificationsC")
                );
                Assert.Contains(
                    game.Logged,
                    entry => entry is { Kind: LogKind.Warning, Message: "Showing ask notifications" }
                );

                // Eight keys at one an hour, the first of which began to come back a few seconds ago.
                Assert.InRange(Assert.Single(Due(Keys)), 8 * Hour - 20, 8 * Hour + 5);
                // Stops half a minute short, with seven keys back and no reminder shown, so a
                // reminder sent before the last key would be caught.
                game.Minimise(TimeSpan.FromSeconds(8 * Hour - 30));
                Assert.Equal(7, game.InventoryOnServer().ChestKeys);
                Assert.Empty(game.LogLines(body));
                int flashes = game.Host.Flashes;

                game.Host.Minimise(TimeSpan.FromMinutes(1));
                // One line and one flash more, so the reminder is shown once and is then no longer
                // pending.
                Assert.Equal((1, flashes + 1), (game.LogLines(body).Count, game.Host.Flashes));
                Assert.Empty(Due(Keys));
                Assert.Contains(
                    game.Logged,
                    entry => entry is { Kind: LogKind.Warning, Message: "[NotificationController] OnDelivered Keys" }
                );
            }
        );

        Journey.Play(
            profile,
            game =>
            {
                // Exactly one: starting again must not add a second copy beside the reminder
                // already planned.
                Assert.Single(Due(ReturnToGame7));
                Assert.Equal(
                    ["[NotificationsController] Init user True system True"],
                    game.LogLines("[NotificationsC")
                );
                Assert.Contains(
                    game.Logged,
                    entry =>
                        entry is { Kind: LogKind.Warning, Message: var line }
                        && line.StartsWith("Pending Notifications:\n")
                );
            }
        );
    }

    [Fact]
    public void The_question_dismissed_waits_for_the_next_start_and_after_a_no_for_none()
    {
        using Profile profile = new() { MayBeAskedAboutReminders = true };
        Journey.OnBareStage(
            profile,
            game =>
            {
                SpendTheLastKey(game);
                game.WaitFor("btn_no");
                // Dismissing is neither yes nor no, so the question is put off until the next
                // start and not settled.
                game.Strike(Key.Escape);
                game.Wait(2);
                Assert.Null(UIPopup.Current);

                // Occasions at once and ten and twenty minutes on, within the same sitting.
                Assert.False(AsksAfterAPopup(game));
                for (int occasion = 0; occasion < 2; occasion++)
                {
                    game.Minimise(TimeSpan.FromMinutes(10));
                    Assert.False(AsksAfterAPopup(game));
                }
            }
        );

        Journey.Play(
            profile,
            game =>
            {
                Assert.True(AsksAfterAPopup(game));
                game.Press("btn_no");
                // A no leaves nothing planned, and the third start below shows that the answer is
                // remembered.
                Assert.Empty(Reminders.pendingNotifications);
            }
        );
        Journey.Play(profile, game => Assert.False(AsksAfterAPopup(game)));
    }

    [Fact]
    public void A_press_that_lands_on_the_question_as_it_first_shows_answers_nothing()
    {
        using Profile profile = new() { MayBeAskedAboutReminders = true };
        Journey.OnBareStage(
            profile,
            game =>
            {
                SpendTheLastKey(game);
                game.WaitFor(() => UIPopup.Current is UIPopupNotificationsAsk);
                // The frame that first shows it is a long one, as it may be while its art is baked, and the player,
                // who meant to press what lay beneath, presses as soon as it shows.
                game.StepLate(0.5);
                // Taps the button's place directly, at the very moment the question shows. The
                // second that follows gives a wrongly accepted answer time to take effect.
                game.Tap(Sight.ShownArea(game.Find("btn_yes"))!.Value.Center);
                game.Wait(1);
                Assert.IsType<UIPopupNotificationsAsk>(UIPopup.Current);
                Assert.Empty(Reminders.pendingNotifications);

                // The same button works a moment later, so the early press was ignored without
                // disabling it.
                game.Press("btn_yes");
                Assert.NotEmpty(Reminders.pendingNotifications);
            }
        );
    }

    /// <summary>
    /// With five keys, three are missing: the first in 1200 seconds and two more at an hour each. A
    /// boost of 1800 halves one of those hours; 2700 halves both, as does nine hours, since a key
    /// begun while boost time remains takes half an hour. The first 1200 never shrink. With all
    /// eight there is nothing to wait for.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1200 + 2 * Hour)]
    [InlineData(5, 1800, 1200 + Hour + Hour / 2)]
    [InlineData(5, 2700, 1200 + Hour)]
    [InlineData(5, 9 * Hour, 1200 + Hour)]
    [InlineData(8, 0, null)]
    public void The_keys_are_due_when_all_eight_are_back(int keys, int speedUp, int? seconds) =>
        OfflineHub.Play(
            (game, hub) =>
            {
                // Starts from no keys with reminders already on, so each row has to replace an
                // earlier reminder. A stale one would show up as an extra entry, or as the only
                // one in the row with eight keys.
                hub.Receive(part => (part.Base.Level, part.ChestKeys, part.Timers.ChestKey) = (1, 0, 60));
                Reminders.OnPlayerEnabledNotifications();

                hub.Receive(part =>
                {
                    (part.ChestKeys, part.Timers.ChestKey) = (keys, 1200);
                    if (speedUp > 0)
                        part.Boosts[BoosterKind.KeysSpeedUpx2] = speedUp;
                });

                Assert.Equal(seconds is { } due ? [due] : [], Due(Keys));
            }
        );

    [Fact]
    public void A_late_yes_counts_from_when_the_countdowns_arrived() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                hub.Receive(part =>
                {
                    (part.Base.Level, part.ChestKeys) = (1, 7);
                    (part.Timers.ChestKey, part.Timers.WoodenChest) = (3000, 9000);
                    part.PiggyBank.SetData(display: true, 1, 0, isAvailable: true, 17 * Hour);
                });
                // A thousand seconds pass between the countdowns' arrival and the yes. The 3000
                // and 9000 must therefore come out near 2000 and 8000, not start afresh.
                game.Minimise(TimeSpan.FromSeconds(1000));

                Reminders.OnPlayerEnabledNotifications();

                Assert.InRange(Assert.Single(Due(Keys)), 1998, 2005);
                Assert.InRange(Assert.Single(Due(FreeChest)), 7998, 8005);
                // The piggy bank has 17 hours left and is recalled twelve hours and one hour
                // before its end, at 5 and 16 hours, less the time already gone.
                Assert.Equal([5 * Hour - 1001, 16 * Hour - 1001], Due(PiggyBank));
            }
        );

    [Fact]
    public void An_offer_is_recalled_twelve_hours_and_one_before_its_end_unless_it_is_bought() =>
        Journey.Online(
            account => account.Arena(2).Keys(8).Gems(5000).Offers("GoldSpecial"),
            game =>
            {
                Reminders.OnPlayerEnabledNotifications();
                // The offer runs for 24 hours, so twelve hours and one hour before its end are 12
                // and 23. Rounding to hundredths of an hour absorbs the seconds the journey takes.
                Assert.Equal([12, 23], Due(OfferGold).Select(seconds => Math.Round((double)seconds / Hour, 2)));

                // Perform hands the purchase its two outcomes; once it is made, both reminders
                // must go.
                game.Perform((done, failed) => Hub.BuySpecialOfferGold(ShopOfferSlot.Slot1, done, failed));

                Assert.Empty(Due(OfferGold));
            }
        );

    /// <summary>
    /// Keys outrank ReturnToGame1 in either order. Between equals the one scheduled later stays,
    /// even when it is due 899 seconds earlier. At exactly 900 seconds both are kept. In the last
    /// case Keys would be due in two seconds and is not kept.
    /// </summary>
    [Fact]
    public void Within_a_quarter_of_an_hour_the_more_important_one_stays_and_of_equals_the_later() =>
        OfflineHub.Play(
            (game, _) =>
            {
                (NotificationType First, NotificationType Second, int Apart, NotificationType[] Kept)[] cases =
                [
                    (ReturnToGame1, Keys, 600, [Keys]),
                    (Keys, ReturnToGame1, 600, [Keys]),
                    (Keys, FreeChest, -899, [FreeChest]),
                    (Keys, ShopCards, 900, [Keys, ShopCards]),
                    (ShopCards, Keys, 2 - Hour, [ShopCards]),
                ];
                foreach (var (first, second, apart, kept) in cases)
                {
                    // Clears the previous case, whose entries would otherwise compete with the new
                    // ones.
                    Reminders.CancelAll();
                    Reminders.ScheduleNotification(first, Hour);
                    Reminders.ScheduleNotification(second, Hour + apart);
                    Assert.Equal(kept, Reminders.pendingNotifications.Select(entry => entry.Type));
                }

                game.Minimise(TimeSpan.FromHours(2));
                // Only ShopCards is left from the last case, so a second flash would mean that a
                // cancelled or dropped reminder still went off.
                Assert.Equal(1, game.Host.Flashes);
            }
        );

    [Fact]
    public void Every_type_has_its_words_and_one_that_cannot_be_made_is_not_kept() =>
        OfflineHub.Play(
            (game, _) =>
            {
                var types = Enum.GetValues<NotificationType>();
                // An hour apart, so the quarter-hour rule drops none of them. The day that follows
                // has room for 24 types at most; more would need a longer wait.
                foreach (var (index, type) in types.Index())
                    Reminders.ScheduleNotification(type, (index + 1) * Hour);
                game.Minimise(TimeSpan.FromDays(1));
                // Counts distinct lines, so two types sharing the same words would fail as surely
                // as one without any.
                Assert.Equal(types.Length, game.LogLines("[Notification] ").Distinct().Count());

                ServiceSettings.Current.NotificationsFail = true;
                game.ExpectError("CreateNotification failed");
                Reminders.ScheduleNotification(Keys, Hour);
                // The earlier reminders have all been delivered by now, so an empty list shows
                // that the failed one was not added.
                Assert.Empty(Reminders.pendingNotifications);
            }
        );

    /// <summary>In seconds from now.</summary>
    static int[] Due(NotificationType type) =>
        [
            .. Reminders
                .pendingNotifications.Where(entry => entry.Type == type)
                .Select(entry => (int)Math.Round((entry.DeliveryTime - Clock.UtcNow).TotalSeconds)),
        ];

    /// <summary>
    /// Leaves the player with no keys just after a popup closes, which is when the question is due.
    /// The caller still has to wait for it to show.
    /// </summary>
    static void SpendTheLastKey(Game game)
    {
        game.BootOnline(account => account.Keys(1).Chest("Battle_1", "Silver"));
        // With the key still in hand, closing a popup must not bring the question; this ties its
        // later appearance to the last key.
        Assert.False(AsksAfterAPopup(game));
        game.PressChest(1);
        game.PressLocks(1);
        game.Strike(Key.Escape);
    }

    /// <summary>
    /// Opens and closes the settings, because a closing popup is an occasion for the question, and
    /// gives it a second to appear. When the answer is true the question is still open and the
    /// caller has to deal with it.
    /// </summary>
    static bool AsksAfterAPopup(Game game)
    {
        game.Press("btn_settings");
        game.Strike(Key.Escape);
        game.Wait(1);
        return UIPopup.Current is UIPopupNotificationsAsk;
    }
}
