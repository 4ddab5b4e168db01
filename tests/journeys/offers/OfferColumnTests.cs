/*
 * Drives the home screen in an online game to check which offers show, when their popups open
 * unasked, and what a purchase or a dismissal changes. Arrange alters the account on the server
 * and brings the game the result, after which the tests read the panels, the current popup, the
 * purse and the logged events. ComeBackAfter moves time on, so that offers and seasons run out
 * without a real wait. Tests about a later start share one Profile: OnBareStage prepares it, and
 * Play starts the game on it again, so the order of the two matters.
 */
using System.Globalization;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>The home screen's offers: their panels, their popups, and when these open by themselves.</summary>
public sealed class OfferColumnTests
{
    const string BuyGold = "UIPopupOfferGold/btn_buy";
    /// <summary>
    /// Part of the path of the gold offer's purchase, used to show that no such request was made.
    /// </summary>
    const string GoldPath = "buygoldspecial";

    [Fact]
    public void Each_kind_of_offer_announces_itself_once_and_survives_an_unrelated_purchase() =>
        Journey.Online(
            account => account.Arena(2).Gems(500),
            game =>
            {
                (string Kind, string Panel, Type Popup, string Leave)[] offers =
                [
                    ("ArenaPack", "offerArenaPack", typeof(UIPopupOfferArenaPack), "Got it"),
                    ("GemsSpecial", "offerGems", typeof(UIPopupOfferGems), "Got it"),
                    ("Booster", "offerBooster", typeof(UIPopupOfferBooster), "Got it"),
                    ("ChestAndBoosters", "offerChestBooster", typeof(UIPopupOfferChestBooster), "Got it"),
                    ("GoldSpecial", "offerGold", typeof(UIPopupOfferGold), "close"),
                    ("GemsMultiplier", "offerClover", typeof(UIPopupOfferClover), "close"),
                ];
                foreach (var (kind, panel, popup, leave) in offers)
                {
                    // Replaces the offers of the round before, so that one panel at a time should
                    // show.
                    game.Arrange(account => account.Offers(kind));
                    game.WaitFor(() => UIPopup.Current?.GetType() == popup);
                    // The second arena's pack holds 1000 gold.
                    if (kind == "ArenaPack")
                        Assert.Contains("1,000", game.Read(popup.Name));
                    // Taken with the popup open, so that leaving it by its button can be shown to
                    // cost and give nothing.
                    var purse = ShopSteps.Purse;
                    game.Press($"{popup.Name}/{leave}");
                    game.WaitForQuiet();
                    Assert.Equal(purse, ShopSteps.Purse);

                    // An operation that has nothing to do with offers but brings a new inventory.
                    // The offer must come through it without being announced again.
                    Assert.Equal(
                        [Success],
                        game.Perform((ok, fail) => Hub.RefreshMissionGems(MissionSlot.Hard, ok, fail))
                    );
                    // Time enough for a popup to open by itself, were the offer wrongly taken for
                    // a new one.
                    game.Wait(0.5);
                    Assert.Null(UIPopup.Current);
                    // Compares the whole list of visible panels, so it fails if this offer has
                    // gone and also if an earlier one is still there.
                    Assert.Equal([panel], offers.Select(offer => offer.Panel).Where(each => game.Sees(each)));
                }
                Assert.Equal(0, game.Purchases);
                // From a line such as "offer_popup (offer, ArenaPack_1)" the last word without its
                // bracket is kept. Joined, these must be six names in the order of the table, so
                // an offer announced twice would break the match.
                Assert.Matches(
                    @"^ArenaPack_2 GemsSpecial_Special\d\w+ Booster_\w+_\d+h ChestAndBoosters_[A-Z]\w+_(Double|Keys|Color)\w+ "
                        + @"GoldSpecial_Special\d\w+ GemsMultiplier_\d+$",
                    string.Join(' ', game.Events("offer_popup").Select(line => line.Split()[^1].TrimEnd(')')))
                );

                // This offer sells nothing itself: its button leads to the gems in the shop.
                game.Press("offerClover");
                game.Press("See the packs");
                game.WaitFor("panelGems");
            }
        );

    [Fact]
    public void A_press_that_lands_on_an_offer_still_springing_up_buys_nothing() =>
        Journey.Online(
            account => account.Arena(2).Gems(200),
            game =>
            {
                game.Arrange(account => account.Offers("GoldSpecial"));
                game.WaitFor(() => UIPopup.Current is UIPopupOfferGold);
                // As a press meant for the button that lay beneath, where the popup's buy button now springs up.
                game.Tap(Sight.ShownArea(game.Find(BuyGold))!.Value.Center);
                // Lets the popup come to rest, so that a purchase set off by the early tap would
                // have shown by now.
                game.WaitForQuiet();
                Assert.Equal(0, game.Purchases);
                Assert.IsType<UIPopupOfferGold>(UIPopup.Current);

                // The same button does buy once it is at rest, so the earlier tap failed for its
                // timing and not for its place.
                game.Press(BuyGold);
                game.WaitFor("UIScreenCardsLoot/btn_ok");
                Assert.Equal(1, game.Purchases);
            }
        );

    [Fact]
    public void The_gold_offer_is_bought_from_the_home_screen_and_shown_as_loot() =>
        Journey.Online(
            account => account.Arena(2).Gold(0).Gems(200).Offers("Booster", "GoldSpecial"),
            game =>
            {
                // Read before the purchase, which takes the offer out of its slot. The gold offer
                // is the second one given to the account.
                var offer = (ShopOfferGoldSpecial)Owned.Offers.Slot2!;
                game.Press("offerGold");
                game.Press(BuyGold);

                // In English, thousands are grouped with commas.
                game.WaitFor($"UIScreenCardsLoot/+{offer.Gold.ToString("#,0", CultureInfo.InvariantCulture)}");
                // The gold began at 0, so the purse must hold exactly the offer's gold, and the
                // 200 gems less its price.
                Assert.Equal((offer.Gold, 200 - offer.PriceGems), ShopSteps.Purse);
                game.Press("UIScreenCardsLoot/btn_ok");
                // The other offer stays: a purchase removes only what was bought.
                game.WaitFor("offerBooster");
                Assert.False(game.Sees("offerGold"));
            }
        );

    [Fact]
    public void An_open_offer_closes_when_it_is_replaced_or_runs_out_and_nothing_is_bought() =>
        Journey.Online(
            account => account.Gems(200).Offers("GoldSpecial"),
            game =>
            {
                // In the first arena nothing opens by itself.
                game.Press("offerGold");
                // Another offer of the same kind takes the place of the one on show. The popup
                // must close and not go on selling the old one.
                game.Arrange(account => account.Offers("GoldSpecial"));
                game.Wait(0.5);
                Assert.Null(UIPopup.Current);

                // Leaves about 20 s of the offer's 24 hours. Ten pass before the popup is opened
                // and ten while it is open, so the offer runs out before the player's eyes.
                game.ComeBackAfter(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(20));
                game.Wait(10);
                game.Press("offerGold");
                game.WaitFor(BuyGold);
                game.Wait(10);
                Assert.Equal((null, false), (UIPopup.Current, game.Sees("offerGold")));
                Assert.Empty(game.Network.Requests(GoldPath));
            }
        );

    [Fact]
    public void An_offer_in_its_last_hour_is_recalled_at_two_starts_and_then_no_more()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                // The offer is already there when the game starts, and an offer with most of its
                // time left must not open by itself at a start.
                game.BootOnline(account => account.Arena(2).Offers("GoldSpecial"));
                game.Wait(1);
                Assert.Null(UIPopup.Current);
                // Changes nothing on the account but brings the game a new inventory, and with it
                // the popup opens.
                game.Arrange(_ => { });
                game.WaitFor(BuyGold);
                // Half an hour is left of 24, so the reminders for the last twelve hours and for
                // the last hour are both due at the next start.
                game.ComeBackAfter(TimeSpan.FromHours(23.5));
            }
        );
        // The log tells, for each reminder that is due, whether it had been given already.
        (bool, bool, string)[] starts =
        [
            (true, false, "1 False"),
            (true, true, "1 True, 12 False"),
            (false, true, "1 True, 12 True"),
        ];
        // Each start gives at most one reminder. The first finds the one-hour reminder not yet
        // given, shows it and looks no further. The second finds that one given, shows the
        // twelve-hour reminder and sets its flag. The third finds both given and shows nothing.
        // The rounds share the profile, so their order cannot be changed.
        foreach (var (isRecalled, hasTwelveHourFlag, logged) in starts)
        {
            Journey.Play(
                profile,
                game =>
                {
                    game.Wait(1);
                    Assert.Equal(isRecalled, UIPopup.Current is UIPopupOfferGold);
                    Assert.Equal(hasTwelveHourFlag, PreferenceStore.GetBool("offer_popup_offerGold12"));
                    // The message has four blanks where the table has one: "1 True, 12 False"
                    // stands for two lines, one with 1 and True and one with 12 and False.
                    // Comparing the whole list also shows that no further reminder was looked at.
                    Assert.Equal(
                        [.. logged.Split(", ").Select(each => $"ShowPromoPopup offerGold {each.Replace(" ", "    ")}")],
                        game.Logged.Where(entry => entry.Message.StartsWith("ShowPromoPopup"))
                            .Select(entry => entry.Message)
                    );
                }
            );
        }
    }

    [Fact]
    public void The_pass_is_advertised_from_level_five_in_its_last_three_days_until_the_track_is_earned() =>
        Journey.Online(
            account => account.Arena(3).Pass(level: 5),
            game =>
            {
                const string Panel = "offerBattlePass";
                // The season lasts 28 days, so its last three begin at day 25. The first step
                // stops at 24.9, and the next makes it 25.1.
                PassDays(24.9);
                Assert.False(game.Sees(Panel));
                PassDays(0.2);
                // Level 4 is too low, and at 10 the track is earned. Level 5 comes last because
                // the panel has to be on show for the press that follows.
                foreach (var (level, isShown) in new[] { (4, false), (10, false), (5, true) })
                {
                    game.Arrange(account => account.Pass(level));
                    Assert.Equal(isShown, game.Sees(Panel));
                }

                // Levels 0 to 5 hold three kinds of chest, gold at 1 and 4, and faster keys at 3.
                game.Press(Panel);
                game.Wait(1);
                Assert.Equal("x1 x1 x1", game.Read("rowChests"));
                // Two levels give gold, each five times the arena's amount, and the popup adds
                // them into one figure.
                Assert.Equal($"+{2 * 5 * Meta.ArenaLevel[3].Gold} +12h", game.Read("rowOther"));

                void PassDays(double days)
                {
                    // The steps add up from call to call. The offers are then emptied and any
                    // popup that opened by itself is closed, so that neither stands in the way of
                    // the pass's panel.
                    game.ComeBackAfter(TimeSpan.FromDays(days));
                    game.Arrange(account => account.Offers());
                    UIPopup.ClosePopups();
                }
            }
        );

    [Fact]
    public void The_pass_offer_opens_at_a_start_and_its_countdown_survives_a_reply_without_the_pass()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Arena(3).Pass(level: 5));
                // Leaves ten minutes of the 28 days for the second start.
                game.ComeBackAfter(TimeSpan.FromDays(28) - TimeSpan.FromMinutes(10));
                game.Arrange(account => account.Offers());
            }
        );
        Journey.Play(
            profile,
            game =>
            {
                game.Press("UIPopupOfferBattlepass/Got it");
                // Two of the ten minutes go by. What is left is a little under eight, since the
                // start took time too, and so reads as 7m.
                game.Wait(120);
                // A reply that holds only gold. The missing pass must be taken as unchanged and
                // not as gone, or the countdown would stop.
                Hub.onInventoryChanged(new() { Gold = 1 });
                game.Step();
                Assert.StartsWith("7m", game.Read("offerBattlePass"));
            }
        );
    }

    [Fact]
    public void An_arena_pack_keeps_its_background_and_the_next_never_repeats_it() =>
        Journey.Online(game =>
        {
            // No index is written as an empty string, so the first pack passes the comparison
            // whatever background it gets.
            string previous = "";
            // Eight packs in a row, so that a choice made without regard to the last one would be
            // likely to repeat itself.
            for (int pack = 0; pack < 8; pack++)
            {
                game.Arrange(account => account.Offers("ArenaPack"));
                string first = Background();
                // Opening the same pack again must not choose anew.
                Assert.Equal(first, Background());
                Assert.NotEqual(previous, first);
                previous = first;
            }
            Assert.Equal("offer_popup (offer, ArenaPack_1)", game.Events("offer_popup")[0]);

            string Background()
            {
                // Opens the popup, closes it, and reads the index that is stored for it. The
                // choice is told from the stored number, not from the picture.
                game.Press("offerArenaPack");
                game.Strike(Key.Escape);
                return $"{PreferenceStore.GetInt("POPUP_OFFER_ARENA_LAST_BG_INDEX")}";
            }
        });

    [Fact]
    public void The_premium_tracks_popup_names_the_level_that_earns_it_and_closes_with_the_season() =>
        Journey.Online(
            account => account.Arena(3),
            game =>
            {
                game.OpenShop();
                game.Pick("panelBattlepass");
                game.Arrange(account => account.Pass(level: 2));
                // The level named is the one that earns the track, not the player's own, which is
                // 2.
                Assert.Contains("level 10", game.Read("lbl_how"));

                // Just past the season's 28 days, with the popup still open from the shop.
                game.ComeBackAfter(TimeSpan.FromDays(28.1));
                Assert.False(Screens.popupBattlePassBuy.IsOpened);
            }
        );

    [Fact]
    public void The_piggy_bank_grows_before_the_players_eyes_and_counts_down_once_full() =>
        Journey.Online(
            account => account.Arena(2).PiggyBankWins(2),
            game =>
            {
                var bar = game.Find("offerPiggyBank").Below<UIProgressBar>().Single();
                // Two wins are a quarter of the eight that fill the bank.
                Assert.Equal("25%", game.Read("offerPiggyBank"));
                // The wins change while another screen covers the bar, so the growth has to wait
                // until the player is back to see it.
                UIController.Instance.ChangeScreen(Screens.scrCardsLoot);
                game.Arrange(account => account.PiggyBankWins(4));
                UIController.Instance.Back();
                game.Wait(0.2);
                // Strictly between the old 0.25 and the new 0.5, so the bar is caught on its way
                // and has not jumped. The half second that follows lets it arrive.
                Assert.InRange(bar.CurrentFill, 0.26f, 0.49f);
                game.Wait(0.5);

                // A fall glides too, unless it is to nothing.
                game.Arrange(account => account.PiggyBankWins(2));
                game.Wait(0.1);
                Assert.InRange(bar.CurrentFill, 0.26f, 0.49f);
                game.Wait(0.5);
                Assert.Equal(0.25f, bar.CurrentFill);
                game.Arrange(account => account.PiggyBankWins(0));
                // The same tenth of a second as for the fall above, but here the bar must already
                // be empty.
                game.Wait(0.1);
                Assert.Equal(0, bar.CurrentFill);

                game.Arrange(account => account.PiggyBankWins(8));
                game.Wait(0.5);
                // A full bank shows its countdown but opens no popup by itself; that takes the
                // press below.
                Assert.Equal((true, null), (game.Sees("offerPiggyBank/lbl_timer"), UIPopup.Current));
                game.Press("offerPiggyBank");
                Assert.IsType<UIPopupPiggyBankBuy>(UIPopup.Current);
            }
        );
}
