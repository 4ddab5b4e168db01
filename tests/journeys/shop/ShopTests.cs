/*
 * Drives the shop screen against a real server and checks what the player sees, owns and pays. A
 * test gives Journey.Online a starting account and a script to play on it. The script usually
 * opens the shop, picks a slot, confirms in the popup and waits for that popup to go before it
 * reads Purse (gold first, then gems) or Owned. That wait matters, because the reply comes later
 * than the press. Where a balance, an offer or the day has to change in mid-game, game.Arrange
 * alters the account and game.ComeBackAfter moves the time on.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;
using static Velmora.Journeys.ShopSteps;

namespace Velmora.Journeys;

/// <summary>The shop's panels, and purchases through them against the real server.</summary>
public sealed class ShopTests
{
    [Fact]
    public void Gold_whose_reply_arrives_in_a_practice_fight_is_shown_once_the_fight_is_left() =>
        Journey.Online(
            account => account.Gems(100),
            game =>
            {
                // The fault is set before the purchase, so that it is this buygold reply which
                // comes late, when the player is already in the practice fight.
                game.Network.Next(Fault.DelayReply, "buygold");
                Hub.BuyGold(GoldDealKind.Gold1);
                game.Press("tab_heroes");
                game.Press("btn_practice");
                game.WaitForQuiet();
                game.Wait(2);
                // The late reply must not take the player out of the fight. The +400 is looked for
                // only once the loot screen has come up after the press on home.
                Assert.Same(Screens.scrIngame, UIController.Instance.Screen);

                game.Press("btn_home");
                game.WaitFor(() => UIController.Instance.Screen == Screens.scrCardsLoot);
                game.WaitFor("+400");
            }
        );

    [Theory]
    [InlineData(1, "FreeChest Gems Gold", "")]
    [InlineData(2, "FreeChest Cards Stickers Chests PiggyBank Gems Gold", "4 5")]
    [InlineData(3, "Battlepass FreeChest Cards Stickers Chests PiggyBank Gems Gold", "4 5")]
    [InlineData(5, "ChestOffer Battlepass FreeChest Cards Stickers Chests PiggyBank Gems Gold", "")]
    public void Panels_open_with_the_arenas_in_a_fixed_order(int arena, string panels, string arenasOfLockedChests) =>
        Journey.Online(
            account => account.Arena(arena).Offers(),
            game =>
            {
                game.OpenShop();
                Node[] expected = [.. panels.Split().Select(name => game.Find($"UIScreenShop/panel{name}"))];
                // The first and last active children are cut off, and the rest is compared as a
                // whole list, so a missing panel, an extra one or two in the wrong order all fail.
                var belowTitle = expected[0].Parent!.Children.Where(panel => panel.Active).ToArray()[1..^1];
                Assert.Equal(expected, belowTitle);

                // A running slot whose button takes no press counts as locked. At arenas 2 and 3
                // these are the chests of arenas 4 and 5. At arena 1 the chest panel is not there,
                // and at arena 5 none is locked, so both expect an empty list.
                var locked = Shop.slotsChests.Where(slot => slot.IsRunning && !slot.Node.Get<Button>()!.Interactable);
                Assert.Equal(
                    arenasOfLockedChests.Split(' ', StringSplitOptions.RemoveEmptyEntries),
                    locked.Select(ArenaNamedBy)
                );

                // Picks a locked chest, checks that no popup opens and that its model has a look,
                // then takes the arena from the third word from the end of the slot's text. A
                // change to that sentence's wording can break this.
                string ArenaNamedBy(UIShopSlotChest slot)
                {
                    game.Pick(slot);
                    Assert.Null(UIPopup.Current);
                    Assert.NotNull(slot.Node.Below<ChestModel>().Single().Node.Look);
                    return game.Read(slot).Split()[^3];
                }
            }
        );

    // At arena 2 the first deal is five commons at 10 gold each, from the next day on.
    [Theory]
    [InlineData(50, true)]
    [InlineData(49, false)]
    public void Cards_cost_exactly_their_price_and_with_less_the_shop_shows_its_gold(int gold, bool isBought) =>
        Journey.Online(
            account => account.Arena(2),
            game =>
            {
                // The day passes first and the gold is set afterwards, so the hero read below
                // belongs to the new day's deals.
                game.ComeBackAfter(TimeSpan.FromDays(1));
                game.Arrange(account => account.Gold(gold).Offers());
                int hero = Owned.ShopDeals.Cards[CardDealKind.Card1].HeroId;
                // A hero the account does not own yet counts as 0 copies, so the sum below also
                // works for a first copy.
                int copies = Owned.Cards.GetValueOrDefault(hero);
                game.OpenShop();
                game.Pick("slot_Card1");
                game.Confirm();
                // The popup goes whether or not the cards were sold, so only the balance and the
                // copies checked next tell the two cases apart.
                game.WaitFor(() => UIPopup.Current is null);

                // Five commons at 10 gold cost 50: a purse of 50 ends at 0 with five more copies,
                // and a purse of 49 keeps its gold and its copies.
                Assert.Equal(
                    isBought ? (0, copies + 5) : (49, copies),
                    (Purse.Gold, Owned.Cards.GetValueOrDefault(hero))
                );
                Assert.Equal(isBought ? 1 : 0, game.Purchases);
                if (isBought)
                    Assert.EndsWith("Purchased", game.Read("slot_Card1"));
                else
                    game.WaitFor("slot_Gold1");
            }
        );

    [Fact]
    public void Gold_a_sticker_and_a_chest_are_bought_for_gems() =>
        Journey.Online(
            account => account.Arena(2).Gold(0).Gems(500).Offers(),
            game =>
            {
                game.OpenShop();
                game.Pick("slot_Gold2");
                Assert.Contains("1,400", game.Read("UIPopupShopMoney"));
                game.Confirm();
                game.WaitFor("flying_item");
                game.WaitFor(() => UIPopup.Current is null);
                // The gold pack costs 60 gems, so 500 becomes 440.
                Assert.Equal((1400, 440), Purse);
                game.WaitUntilGone("flying_item");

                // The sticker's price depends on the deal, so it is read before the purchase and
                // taken off in the sums below.
                int price = Owned.ShopDeals.Emotions[EmotionDealSlot.Slot2].Price;
                game.Pick("slot_Slot2");
                game.Confirm();
                game.Press("UIScreenCardsLoot/btn_ok");
                game.WaitFor(() => UIController.Instance.Screen == Shop);
                Assert.Equal(440 - price, Purse.Gems);
                Assert.Equal("Yours", game.Read(game.ScrollTo("slot_Slot2")));

                int cards = Owned.Cards.Total;
                game.Pick("slot_Chest1");
                game.Confirm();
                game.CollectChest();
                // The chest costs 60 gems as well: 440 less the sticker's price, less 60, is 380
                // less that price.
                Assert.Equal(380 - price, Purse.Gems);
                Assert.True(Owned.Cards.Total > cards);
                // After three kinds of purchase the client's own reckoning must still agree with
                // what the server holds.
                Assert.Null(game.DifferenceFromServer());
            }
        );

    // The packs hold 80, 250, 500 gems and more; the chest of gold costs 300.
    [Theory]
    [InlineData(220, 80)]
    [InlineData(219, 250)]
    [InlineData(0, 500)]
    public void Short_of_gems_the_first_sufficient_pack_is_highlighted_and_sells_nothing(int gems, int pack) =>
        Journey.Online(
            account => account.Gems(gems),
            game =>
            {
                game.OpenShop();
                game.Pick("slot_Gold4");
                game.Confirm();
                var packs = Shop.Node.Below<UIShopSlotGems>();
                // The highlight may come a while after the confirm, so it is waited for. Single
                // then proves that no second pack is marked too.
                game.WaitFor(() => packs.Any(slot => slot.IsHighlighted));
                var highlighted = Assert.Single(packs, slot => slot.IsHighlighted);
                // The gap to 300 decides. With 220 gems 80 are missing and the pack of 80 is
                // enough, with 219 it is 81 and takes the pack of 250, and with none the full 300
                // takes the pack of 500.
                Assert.Equal(pack, highlighted.GemsAmount);

                game.Tap(highlighted);
                // This second gives an unwanted popup or purchase time to show itself before the
                // check that there is none.
                game.Wait(1);
                Assert.Equal((null, 0, gems), (UIPopup.Current, game.Purchases, Purse.Gems));
            }
        );

    [Fact]
    public void A_rich_beginner_gets_all_the_gold_that_was_paid_for() =>
        Journey.Online(
            account => account.Gold(9500).Gems(300),
            game =>
            {
                game.OpenShop();
                game.Pick("slot_Gold4");
                game.Confirm();
                game.WaitFor(() => UIPopup.Current is null);
                // The balance must go past 10,000 without being cut short: 9,500 and 9,000 make
                // 18,500, and the 300 gems are spent to the last.
                Assert.Equal((9500 + 9000, 0), Purse);
            }
        );

    [Fact]
    public void A_gems_bonus_shows_its_extra_on_every_pack_until_it_ends() =>
        Journey.Online(
            account => account.Arena(2).Offers("GemsMultiplier"),
            game =>
            {
                game.OpenShop();
                // The percents give the whole amount and not the extra: 120 percent of 500 is 600,
                // which the slot writes as 500 +100.
                Assert.Equal(120, UIShopSlotGems.BonusOffer!.Percents);
                Assert.Equal("500 +100", game.Read(game.ScrollTo("slot_Gems3")));
                // Offers without a name ends the bonus while the shop stays open, so the slot has
                // to rewrite its own text.
                game.Arrange(account => account.Offers());
                Assert.Equal("500", game.Read("slot_Gems3"));
            }
        );

    [Fact]
    public void A_refused_purchase_can_be_tried_again_and_a_double_click_pays_once() =>
        Journey.Online(
            account => account.Gold(0).Gems(100),
            game =>
            {
                game.OpenShop();
                game.Pick("slot_Gold1");
                // With the runner busy the confirm is refused. The purse stays as it was, and the
                // popup stays open, since its button is found again below.
                game.KeepRunnerBusy();
                game.Confirm();
                game.WaitForQuiet();
                Assert.Equal((0, 100), Purse);

                // The place is kept instead of the button, so the second tap can land there even
                // if the popup is already closing. It comes once the gems have gone down, and must
                // not pay again: 100 less 20 leaves 80.
                var button = game.Find("UIPopupShopMoney/btn_buy").DisplayRect.Center;
                game.Confirm();
                game.WaitFor(() => Purse.Gems < 100);
                game.Tap(button);
                game.WaitFor(() => UIPopup.Current is null);
                Assert.Equal((1, (400, 80)), (game.Purchases, Purse));
            }
        );

    [Fact]
    public void An_open_popup_follows_the_balance_and_closes_when_its_deal_is_replaced() =>
        Journey.Online(
            account => account.Arena(2).Gold(0).Offers(),
            game =>
            {
                game.OpenShop();
                game.Pick("slot_Card2");
                // The same button is held through the change of balance, so its new colour shows
                // that the open popup was updated and not opened afresh.
                var button = Shop.popupCards.Node.Below<PurchaseButton>().Single();
                Assert.Equal(Palette.clrNotEnoughCurrency, button.Button.Caption.color);
                game.Arrange(account => account.Gold(900));
                Assert.Equal((true, Palette.Text), (button.CanPay, button.Button.Caption.color));

                // The next day brings other cards, and the popup for the old deal must close
                // without selling anything.
                game.ComeBackAfter(TimeSpan.FromDays(1));
                Assert.False(Shop.popupCards.IsOpened);
                Assert.Equal(0, game.Purchases);
            }
        );

    [Fact]
    public void Both_free_chests_are_claimed_and_then_a_video_gives_another() =>
        Journey.Online(
            account => account.Chest("Wooden_1", "Wooden", true).Chest("Wooden_2", "Wooden", true),
            game =>
            {
                game.OpenShop();
                for (int chest = 0; chest < 2; chest++)
                {
                    // As long as a free chest is left, the shop's mark stays raised and no video
                    // is offered. The mark goes with the second claim.
                    Assert.True(UINotificationsManager.Instance.IsRaised(UINotificationsManager.Screens.Shop));
                    Assert.False(game.Sees("panelAds"));
                    game.Press("panelFreeChest/btn_open");
                    game.CollectChest();
                }
                Assert.False(UINotificationsManager.Instance.IsRaised(UINotificationsManager.Screens.Shop));
                Assert.Contains("Next free chest in 3h 59m", game.Read("panelFreeChest"));

                int cards = Owned.Cards.Total;
                game.Press("panelAds");
                game.WatchVideo();
                game.CollectChest();
                Assert.True(Owned.Cards.Total > cards);

                game.WaitFor("panelAds");
                // The timer is in seconds. With 50 of them left the video offer is already gone,
                // and another minute goes past the end, so the free chest can be opened again.
                game.ComeBackAfter(TimeSpan.FromSeconds(Hub.inventory.TimerDailyChest - 50));
                Assert.False(game.Sees("panelAds"));
                game.ComeBackAfter(TimeSpan.FromMinutes(1));
                Assert.True(game.CanPress("panelFreeChest/btn_open"));
            }
        );

    [Fact]
    public void A_video_renews_the_days_cards_once() =>
        Journey.Online(
            account => account.Arena(2).Gold(900).Offers(),
            game =>
            {
                game.OpenShop();
                game.Pick("slot_Card1");
                game.Confirm();
                game.WaitFor(() => UIPopup.Current is null);
                game.Pick("panelCards/btn_refresh");
                game.WatchVideo();
                game.Wait(1);

                // The bought slot offers five copies again, and the button has gone, so the day's
                // cards cannot be renewed a second time.
                Assert.StartsWith("+5", game.Read(game.ScrollTo("slot_Card1")));
                Assert.False(game.Sees("panelCards/btn_refresh"));
            }
        );
}
