/*
 * Follows the timed chest offer through its announcement, purchase, expiry and reload from stored
 * preferences. Tests either boot an arena five account and take whatever offer the client picks,
 * or go through WithStoredOffer, which writes a chosen kind and expiry before booting. The offer's
 * state is then read from the shop's controller, from a fresh ShopChestOffer.Load, or from the
 * logged lines. Time away is played by ComeBackAfter, which also waits for the reload.
 */
using System.Globalization;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.ShopSteps;

namespace Velmora.Journeys;

/// <summary>The timed chest offer, which the client chooses and keeps.</summary>
public sealed class ChestOfferTests
{
    const string Badge = "badge_chest_offer";
    const string Panel = "panelChestOffer";

    /// <summary>
    /// Read anew from the controller at each use, so it follows a replacement; tests that compare
    /// offers must keep the old kind in a local first.
    /// </summary>
    static ShopChestOffer Offer => Shop.chestOffersController.currentOffer;

    [Fact]
    public void There_is_no_offer_before_arena_five() =>
        Journey.Online(
            account => account.Arena(4).Offers(),
            game =>
            {
                Assert.False(game.Sees(Badge));
                game.OpenShop();
                Assert.False(game.Sees(Panel));
            }
        );

    [Fact]
    public void An_offer_is_announced_once_survives_a_restart_and_gives_way_to_another_after_six_hours()
    {
        using Profile profile = new();
        string first = "";
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Arena(5).Offers());
                Assert.True(game.Sees(Badge));
                game.OpenShop();
                Assert.Equal((false, true), (game.Sees(Badge), game.Sees(Panel)));
                first = $"{Offer.kind}";
            }
        );
        // Playing on with the same profile is the restart: the kind must match the one noted in
        // the first session, and the badge, cleared by opening the shop, must stay away.
        Journey.Play(
            profile,
            game =>
            {
                Assert.Equal((first, false), ($"{Offer.kind}", game.Sees(Badge)));
                game.OpenShop();
                game.Pick(Panel);
                game.ComeBackAfter(TimeSpan.FromHours(5.9));
                Assert.Equal(first, $"{Offer.kind}");
                Assert.IsAssignableFrom<UIPopupShopChest>(UIPopup.Current);

                // 5.9 + 0.1 hours reaches the full six, so the offer that was still alive a moment
                // ago is now replaced and its open popup closes.
                game.ComeBackAfter(TimeSpan.FromHours(0.1));
                Assert.NotEqual(first, $"{Offer.kind}");
                // Keeps the log from the first expiry line onwards, so the creation line found
                // below belongs to the replacement and not to the first offer.
                string[] replacing =
                [
                    .. game
                        .Logged.Select(entry => entry.Message)
                        .SkipWhile(line => !line.StartsWith("[ChestOffers] Expired ")),
                ];
                Assert.StartsWith($"[ChestOffers] Expired ShopChestOffer {first} 0s left", replacing[0]);
                Assert.Contains($"CreateOffer {Offer.kind}", replacing);
                Assert.Null(UIPopup.Current);
                Assert.Contains(Offer.deal!.Title, game.Read(Panel));

                // One differing pick could be luck, so twenty successive expiries check that a
                // kind never follows itself.
                for (int turn = 0; turn < 20; turn++)
                {
                    var previous = Offer.kind;
                    game.ComeBackAfter(TimeSpan.FromHours(6));
                    Assert.NotEqual(previous, Offer.kind);
                }
            }
        );
    }

    [Theory]
    [InlineData("SpecialDeal6", "ShopChooseSmall", false)]
    [InlineData("SpecialDeal2", "ShopFortune", true)]
    public void A_bought_offer_is_gone_unless_it_is_a_fortune_chest(string deal, string chest, bool stays) =>
        WithStoredOffer(
            deal,
            hoursLeft: 3.3,
            game =>
            {
                game.OpenShop();
                game.Pick(Panel);
                game.Confirm();
                game.CollectChest();
                Assert.Equal(stays, game.Sees(Panel));
                // The event counts whole hours since the offer began: 6 - 3.3 = 2.7 hours, logged
                // as 2. Hours remaining would have given 3.
                Assert.Equal([$"offer_chest_buy (kind, {chest}) (hours, 2)"], game.Events("offer_chest_buy"));
                // Load reads the stored offer again, so this checks that the purchase was saved
                // and not just shown on screen.
                Assert.Equal(!stays, ShopChestOffer.Load().isBought);
                Assert.Contains(
                    game.Logged,
                    entry => entry.Message.StartsWith($"[ChestOffers] Offer loaded ShopChestOffer {deal} ")
                );
                Assert.Contains(game.Logged, entry => entry.Message == $"[ChestOffers] OnChestBought  {deal}");
            }
        );

    [Fact]
    public void A_press_that_puts_the_contents_away_does_not_open_the_purchase() =>
        WithStoredOffer(
            "SpecialDeal6",
            hoursLeft: 1,
            game =>
            {
                game.OpenShop();
                game.Press($"{Panel}/btn_info");
                game.Wait(0.5);
                // The tap lands on the open hint, which lies within the offer's panel. It may only
                // close the hint; if it also reached the panel, the purchase popup would be up.
                game.Tap($"{Panel}/dropHint");
                game.WaitUntilGone($"{Panel}/dropHint");
                Assert.Null(UIPopup.Current);
            }
        );

    /// <summary>
    /// With one hour left, a countdown tied to the wall clock would run out at +25 hours and show
    /// about three hours at -2. Instead it may fall only by the roughly two seconds waited.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(-2)]
    public void An_offer_keeps_its_time_when_the_computer_clock_is_set_by_hand(int hours) =>
        WithStoredOffer(
            "SpecialDeal6",
            hoursLeft: 1,
            game =>
            {
                long before = Offer.secondsRemain;
                Assert.InRange(before, 3500, 3600);

                game.MoveWallClock(TimeSpan.FromHours(hours));
                game.Wait(2);

                Assert.Equal("SpecialDeal6", $"{Offer.kind}");
                Assert.InRange(Offer.secondsRemain, before - 4, before - 1);
            }
        );

    /// <summary>
    /// The first row can be read but has ten hours left, more than an offer's six; the second has
    /// an unknown kind. Both must end with a stored offer of 21570 to 21600 seconds, the slack
    /// covering the boot.
    /// </summary>
    [Theory]
    [InlineData("SpecialDeal3", 10, "loaded time > offerHours")]
    [InlineData("Nonsense", 1, "cannot be read")]
    public void A_stored_offer_that_makes_no_sense_is_reported_and_six_hours_begin(
        string deal,
        int hours,
        string error
    ) =>
        WithStoredOffer(
            deal,
            hours,
            _ => Assert.InRange(ShopChestOffer.Load().secondsRemain, 6 * 3600 - 30, 6 * 3600),
            error
        );

    /// <summary>
    /// The order matters: the expected error is announced and both preferences are written before
    /// the boot, during which the client loads them. The expiry is written in the invariant culture
    /// so the text does not vary with the machine's locale.
    /// </summary>
    static void WithStoredOffer(string deal, double hoursLeft, Action<Game> script, string? error = null) =>
        Journey.OnBareStage(game =>
        {
            if (error is not null)
                game.ExpectError(error);
            PreferenceStore.SetString(ShopChestOffer.KindKey, deal);
            PreferenceStore.SetString(
                ShopChestOffer.ExpireKey,
                Clock.UtcNow.AddHours(hoursLeft).ToString(CultureInfo.InvariantCulture)
            );
            game.BootOnline(account => account.Arena(5).Gems(500).Offers());
            script(game);
        });
}
