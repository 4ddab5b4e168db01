/*
 * Plays the piggy bank against an arranged account: filling, announcing, buying, being
 * unaffordable and expiring. Wins are set on the account with Arrange, and the toast is looked for
 * after a free chest has been opened and collected, so the chest steps drive the bank's news as
 * well. The badge, the toast and the popup are checked separately, because a full bank earns a
 * badge only when the gems cover its price.
 */
using Velmora.Client;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;
using static Velmora.Journeys.ShopSteps;

namespace Velmora.Journeys;

/// <summary>The piggy bank's toast, panel and popup. The first bank takes eight wins and 30 gems.</summary>
public sealed class PiggyBankTests
{
    const string Toast = "notificationPiggyBank";

    /// <summary>
    /// The flag belongs to the shop screen as a whole and does not say which item raised it.
    /// </summary>
    static bool HasBadge => UINotificationsManager.Instance.IsRaised(UINotificationsManager.Screens.Shop);

    [Fact]
    public void The_bank_fills_announces_itself_and_is_broken_for_gems() =>
        Journey.Online(
            account =>
                account
                    .Arena(2)
                    .Gems(30)
                    .Offers()
                    .PiggyBankWins(2)
                    .Chest("Wooden_1", "Wooden", true)
                    .NoChest("Wooden_2"),
            game =>
            {
                game.Arrange(account => account.PiggyBankWins(4));
                game.OpenShop();
                game.Press("panelFreeChest/btn_open");
                game.CollectChest();
                // Two of eight wins is 25% and four is 50%. The toast must start from the old
                // share and climb to the new one, so the waits have to stay in this order.
                game.WaitFor(() => game.Sees(Toast) && game.Read(Toast).EndsWith("25%"));
                game.WaitFor(() => game.Read(Toast).EndsWith("50%"));
                game.WaitFor(() => !Shop.notificationPiggyBank.Node.Active);
                Assert.False(HasBadge);

                game.Arrange(account => account.PiggyBankWins(8).Chest("Wooden_1", "Wooden", true));
                game.Press("panelFreeChest/btn_open");
                game.CollectChest();
                // Sets the purse to known amounts after the chest has paid out. The price takes
                // all 30 gems, so the 500 gold and 5 gems asserted below are exactly what the bank
                // held.
                game.Arrange(account => account.Gems(30).Gold(0));
                Assert.True(HasBadge);
                game.Press("tab_heroes");
                game.WaitFor($"{Toast}/lbl_timer");
                // Pressed from the heroes tab, the toast must lead back to the shop with the bank
                // within reach.
                game.Press(Toast);
                game.WaitFor(() => game.CanPress("piggyBank"));
                Assert.True(game.Find("piggyBank").Below<PiggyModel>().Single().IsReady);

                game.Press("piggyBank");
                game.Confirm();
                game.CollectChest();
                Assert.Equal((500, 5), Purse);
                Assert.Equal(["Piggy_Bank_claim (level, 1) (price, 30)"], game.Events("Piggy_Bank_claim"));
                Assert.False(HasBadge || Shop.notificationPiggyBank.Node.Active);
                Assert.Contains("Level: 2", game.Read(game.ScrollTo("piggyBank")));
            }
        );

    [Fact]
    public void A_later_chest_that_leaves_the_bank_as_it_was_shows_no_toast() =>
        Journey.Online(
            account => account.Arena(2).Offers().PiggyBankWins(2).Chest("Wooden_1", "Wooden", true).NoChest("Wooden_2"),
            game =>
            {
                game.Arrange(account => account.PiggyBankWins(4));
                game.OpenShop();
                game.Press("panelFreeChest/btn_open");
                game.CollectChest();
                game.WaitFor(() => game.Sees(Toast) && game.Read(Toast).EndsWith("50%"));
                game.WaitFor(() => !Shop.notificationPiggyBank.Node.Active);

                // Only the chest is renewed; the wins stay at four, so this second collection
                // brings no change to announce.
                game.Arrange(account => account.Chest("Wooden_1", "Wooden", true));
                game.Press("panelFreeChest/btn_open");
                game.CollectChest();
                // Gives a toast time to appear, since checking straight after the chest could pass
                // too early.
                game.Wait(1);
                Assert.False(Shop.notificationPiggyBank.Node.Active);
            }
        );

    [Fact]
    public void A_bank_too_dear_for_the_gems_leads_at_once_to_the_gems_even_in_the_shop() =>
        Journey.Online(
            account => account.Arena(2).Gems(29).Offers().PiggyBankWins(8).NoChest("Wooden_1").NoChest("Wooden_2"),
            game =>
            {
                game.OpenShop();
                game.Pick("piggyBank");
                game.Confirm();
                // Two steps are all the popup gets to close, which is what holds the redirect to
                // happening at once.
                game.Step(2);
                Assert.Null(UIPopup.Current);
                // The smallest pack makes up for the one gem missing; it lights up once the list has arrived.
                Assert.Contains(Shop.Node.Below<UIShopSlotGems>(), slot => slot.IsHighlighted);
            }
        );

    [Fact]
    public void A_bank_that_is_too_dear_has_no_badge_and_one_that_expires_goes_off_sale() =>
        Journey.Online(
            account => account.Arena(2).Gems(29).Offers().PiggyBankWins(8).NoChest("Wooden_1").NoChest("Wooden_2"),
            game =>
            {
                // The bank is full with eight wins, but 29 gems fall one short of 30, so no badge
                // is raised.
                Assert.False(HasBadge);
                game.OpenShop();
                game.Pick("piggyBank");
                game.WaitFor("UIPopupPiggyBankBuy/btn_buy");
                // Ten seconds past the expiry the bank client knows of, with the popup left open,
                // so the reload has to withdraw the offer under the player's eyes.
                game.ComeBackAfter(TimeSpan.FromSeconds(Owned.PiggyBank.ExpireSeconds + 10));
                Assert.False(game.Sees("UIPopupPiggyBankBuy/btn_buy"));
                // The leading space matters: without it, 50% or 100% would match as well.
                Assert.Contains(" 0%", game.Read(Shop.popupPiggyBank));
            }
        );
}
