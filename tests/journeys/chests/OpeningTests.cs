using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class OpeningTests
{
    const string Finish = "pendingpackdrop/finish";
    const string KeepThese = "btn_skip";
    const ChestDealKind ChooseChest = ChestDealKind.SpecialDeal1;
    const ChestDealKind RerollChest = ChestDealKind.SpecialDeal3;
    const int Zappolo = 7;
    const int Zafiri = 21;

    [Fact]
    public void A_choice_left_unfinished_returns_after_a_restart_and_only_the_picked_heroes_gain_cards()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Gems(500));
                game.Buy(ChooseChest);
                game.TapThrough();
            }
        );
        Journey.Play(
            profile,
            game =>
            {
                CardsDictionary expected = new(Owned.Cards);
                var offered = (ChooseCards)Owned.PendingDrop.ChestDrop!.Cards!;
                var pairs = offered.Values.ToList();
                int[] picked = [pairs[0].LeftHeroId, .. pairs.Skip(1).Select(pair => pair.RightHeroId)];
                foreach (var (hero, pair) in picked.Zip(pairs))
                    expected[hero] += pair.Cnt;
                // The drop that waits is written out as it arrives, a line for each pair on offer.
                string[] trace =
                [
                    .. game.Logged.Select(entry => entry.Message).SkipWhile(line => !line.StartsWith("PENDING DROP ")),
                ];
                Assert.Equal(
                    ["CHOOSE CArds", .. offered.Keys.Select(index => $"{index} => "), "CHOOSE decision"],
                    trace[1..(offered.Count + 3)]
                        .Select(line => line.Contains(" => ") ? line[..(line.IndexOf(" => ") + 4)] : line)
                );

                const string Left = "lootPanelChoose/dropLeft";
                game.TapThrough(until: Left);
                game.Tap(Left);
                var taken = game.TapThrough();
                Assert.Equal(picked.Skip(1), taken);
                Assert.Equal(picked, game.SummaryHeroes);
                Assert.Equal(
                    ["OnPendingDropChoose True", .. pairs.Skip(1).Select(_ => "OnPendingDropChoose False")],
                    game.LogLines("OnPendingDropChoose")
                );
                game.PressOkAndReturn();

                Assert.Equal(expected, game.InventoryOnServer().Cards);
                game.Wait(1);
                Assert.False(Screens.scrChestOpen.IsRunning);
            }
        );
    }

    [Fact]
    public void A_chest_whose_opening_the_end_of_the_game_cut_short_is_shown_at_the_next_start_and_only_once()
    {
        using Profile profile = new();
        int gold = 0;
        int[] heroes = [];
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Gold(0).Chest("Battle_1", "Silver", unlocked: true));
                var before = game.InventoryOnServer();
                game.PressChest(1);
                game.WaitFor("lootPanel/back");
                game.Wait(0.5);

                var after = game.InventoryOnServer();
                gold = after.Gold!.Value;
                heroes = [.. after.Cards.Where(card => card.Value != before.Cards[card.Key]).Select(card => card.Key)];
                Assert.True(gold > 0 && heroes.Length > 0);
            }
        );
        Journey.Play(
            profile,
            game =>
            {
                game.WaitFor(() => Screens.scrChestOpen.IsRunning);
                game.TapThrough();
                Assert.Equal($"+{gold}", game.SummaryAmounts[0]);
                Assert.Equal(heroes.Order(), game.SummaryHeroes.Order());
                game.PressOkAndReturn();
                Assert.Single(game.Network.Requests("chestclaim"));
            }
        );
        Journey.Play(
            profile,
            game =>
            {
                game.Wait(3);
                Assert.Same(Screens.scrMain, UIController.Instance.Screen);
                Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("(name, chest_open)"));
            }
        );
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(3)]
    public void Escape_keeps_a_rerolled_card_whether_or_not_it_has_landed(double secondsAfterTap) =>
        Journey.Online(
            account => account.Gems(500),
            game =>
            {
                var offer = (RerollCards)game.Buy(RerollChest).Cards!;
                int dealt = offer.Replacements[offer[0].Hero.Rarity][0];
                int had = Owned.Cards[dealt];
                game.TapThrough(until: KeepThese);

                game.Press(RerollCard(game, 0));
                game.Tap(RerollCard(game, 1).Node.DisplayRect.Center);
                game.Wait(secondsAfterTap);
                game.Strike(Key.Escape);
                game.TapThrough();

                Assert.Equal([dealt, .. offer.Values.Skip(1).Select(card => card.Id)], game.SummaryHeroes);
                Assert.False(game.Sees("lootPanelReroll"));
                game.PressOkAndReturn();
                Assert.Equal(had + offer[0].Cnt, game.InventoryOnServer().Cards[dealt]);
            }
        );

    [Fact]
    public void Escape_deals_no_card_away_and_on_the_summary_finishes_the_chest_as_OK_does() =>
        Journey.Online(
            account => account.Gems(500),
            game =>
            {
                var pairs = (ChooseCards)game.Buy(ChooseChest).Cards!;
                var origin = UIController.Instance.PrevScreen;
                CardsDictionary expected = new(Owned.Cards);
                foreach (var pair in pairs.Values)
                    expected[pair.RightHeroId] += pair.Cnt;
                game.Wait(1);
                game.Strike(Key.Escape);
                Assert.True(Screens.scrChestOpen.IsRunning);

                game.TapThrough();
                Assert.Empty(game.Network.Requests(Finish));
                game.Strike(Key.Escape);
                game.WaitFor(() => UIController.Instance.Screen == origin);
                Assert.Single(game.Network.Requests(Finish));
                Assert.Equal(expected, game.InventoryOnServer().Cards);
            }
        );

    [Fact]
    public void The_last_reroll_leads_to_the_summary_and_a_failed_finish_is_tried_again() =>
        Journey.Online(
            account => account.Gems(500),
            game =>
            {
                var offer = (RerollCards)game.Buy(RerollChest).Cards!;
                Assert.Contains(game.Logged, entry => entry.Message == "REROLL replacments");
                game.TapThrough(until: KeepThese);
                for (int reroll = 0; reroll < offer.Rerolls; reroll++)
                    game.Press(RerollCard(game, 0));
                game.WaitFor(ChestSteps.Ok);

                game.KeepRunnerBusy();
                game.PressOkAndReturn();
                Assert.Contains(game.Logged, entry => entry.Message == "OnPendingDropFinishError");
                Assert.False(game.InventoryOnServer().PendingDrop.IsAvailable);
            }
        );

    [Fact]
    public void A_drop_that_the_server_has_replaced_gives_way_to_the_new_one() =>
        Journey.Online(
            account => account.Gems(500),
            game =>
            {
                game.Buy(ChooseChest);
                game.TapThrough();
                // The client holds on to a number that the server no longer knows.
                var stale = Owned.PendingDrop with
                {
                    UniqueId = Owned.PendingDrop.UniqueId + 1,
                };
                Hub.Receive(part => part.PendingDrop = stale);
                Screens.scrChestOpen.SetPendingPackDrop(stale, null);

                game.Press(ChestSteps.Ok);
                game.WaitUntilGone(ChestSteps.Ok);
                UIPopup.ClosePopups();
                game.Press("tab_battle");
                game.TapThrough();
                game.PressOkAndReturn();

                Assert.Equal(2, game.Network.Requests(Finish).Count);
                Assert.False(game.InventoryOnServer().PendingDrop.IsAvailable);
            }
        );

    [Fact]
    public void Cards_wait_for_a_tap_once_they_are_up_and_count_from_what_the_player_had() =>
        Journey.Online(
            account => account.Hero(1, level: 1, cards: 12),
            game =>
            {
                Hub.ShowChestDrop(new(1, Gold: 10, Gems: 0, new() { [1] = 5 }), ChestKind.Silver);
                game.WaitFor("lootPanel/back");
                game.Tap(Vector2.One);
                game.Wait(3);
                Assert.Equal(("+10", "1"), (game.Read("lootPanel/lbl_added"), game.Read("lbl_items_left")));

                game.Tap(Vector2.One);
                game.WaitFor("lootPanel/lbl_progress");
                Assert.StartsWith("7/", game.Read("lootPanel/lbl_progress"));
                game.Wait(1.5);
                Assert.StartsWith("12/", game.Read("lootPanel/lbl_progress"));
                Assert.False(game.Sees(ChestSteps.Ok));
            }
        );

    [Fact]
    public void The_items_left_count_down_to_nought_and_go_with_the_summary_even_for_an_empty_drop() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                const string Left = "lbl_items_left";
                hub.ShowChestDrop(new(1, Gold: 10, Gems: 0, new() { [1] = 15, [8] = 1 }), ChestKind.Silver);
                game.WaitFor(() => game.Sees(Left));
                List<string> counted = [game.Read(Left)];
                while (!game.Sees(ChestSteps.Ok))
                {
                    game.WaitFor(() => game.Sees("lbl_tap") || game.Sees(ChestSteps.Ok));
                    if (game.Sees(Left) && counted[^1] != game.Read(Left))
                        counted.Add(game.Read(Left));
                    if (game.Sees("lbl_tap"))
                        game.Tap("lbl_tap");
                    game.Step();
                }
                Assert.Equal(["3", "2", "1", "0"], counted);
                game.WaitUntilGone(Left);
                game.PressOkAndReturn();

                hub.ShowChestDrop(new(2, Gold: 0, Gems: 0, []), ChestKind.Silver);
                game.WaitFor(() => game.Sees(Left));
                Assert.Equal("0", game.Read(Left));
                game.WaitFor(ChestSteps.Ok);
                Assert.False(game.Sees(Left));
            }
        );

    // Zafiri is legendary and Zappolo rare: each holds its card face down a moment longer before it turns.
    [Theory]
    [InlineData(Zafiri, 0)]
    [InlineData(Zappolo, 0)]
    [InlineData(0, 400)]
    public void A_prize_sounds_what_it_is_as_it_comes_in_not_once_it_has_turned(int hero, int gold) =>
        Journey.Online(
            account => account.Hero(Zafiri, 1, cards: 1).Hero(Zappolo, 1, cards: 1),
            game =>
            {
                DropItem prize = hero > 0 ? new DropItem.Cards(hero, 3) : new DropItem.Gold(gold);
                if (prize is DropItem.Cards)
                    Screens.scrCardsLoot.SetCardDrop(hero, 3);
                else
                    Screens.scrCardsLoot.SetGoldDrop(gold);
                UIController.Instance.ChangeScreen(Screens.scrCardsLoot);
                game.WaitFor(() => game.Sees("UIScreenCardsLoot/dropItem"));

                Assert.Equal(1, SfxController.GetPlayingSoundsCount(prize.Sound));
            }
        );

    [Fact]
    public void A_trophy_pair_offers_OK_only_after_the_pick_and_pays_the_picked_hero() =>
        Journey.Online(
            account => account.Rating(60),
            game =>
            {
                RatingReward prize = new(60, RatingRewardState.CanClaim);
                var (hero, count) = prize.MetaInfo.AsCardsPair!.Right;
                int had = Owned.Cards[hero];
                Screens.scrCardsLoot.SetTrophyCardPairDrop(prize);
                UIController.Instance.ChangeScreen(Screens.scrCardsLoot);
                game.Wait(2);
                Assert.False(game.Sees("UIScreenCardsLoot/btn_ok"));
                game.Strike(Key.Escape);

                game.Press("dropRight");
                // The pick sounds as the picked card's rarity does.
                var sound = DropItem.Cards.Pending(new(hero, count)).Sound;
                Assert.Equal(
                    (1, 0),
                    (
                        SfxController.GetPlayingSoundsCount(sound),
                        SfxController.GetPlayingSoundsCount(SfxController.chestChoose)
                    )
                );
                game.WaitFor("UIScreenCardsLoot/btn_ok");
                game.Strike(Key.Escape);
                game.WaitFor(() => UIController.Instance.Screen == Screens.scrMain);
                Assert.Equal(had + count, game.InventoryOnServer().Cards[hero]);
            }
        );

    [Fact]
    public void A_new_base_level_counts_up_from_the_one_before_every_time_and_OK_or_Escape_lead_to_the_heroes() =>
        Journey.Online(game =>
        {
            foreach (var (level, byEscape) in ((int, bool)[])[(2, false), (5, true)])
            {
                game.Arrange(account => account.Base(level));
                var (before, now) = (Meta.BaseLevel[level - 1].HP, Meta.BaseLevel[level].HP);
                UIController.Instance.ChangeScreen(Screens.scrBaseLevelUp);
                Assert.Equal($"{before} +{now - before}", game.Read("UIScreenBaseLevelUp/hp"));
                game.Wait(4);
                Assert.Equal($"{now}", game.Read("UIScreenBaseLevelUp/hp"));
                Assert.Equal($"{level}", game.Read("UIScreenBaseLevelUp/lbl_level"));
                if (byEscape)
                    game.Strike(Key.Escape);
                else
                    game.Press("UIScreenBaseLevelUp/btn_ok");
                Assert.Same(Screens.scrHeroes, UIController.Instance.Screen);
            }
        });

    [Fact]
    public void A_developers_samples_play_to_their_summaries_and_send_nothing() =>
        Journey.Online(game =>
        {
            var screen = Screens.scrChestOpen;
            (Action Show, string Amounts)[] samples =
            [
                (screen.DevShowChestDrop, "+10 +5 15 1 1"),
                (screen.DevShowArenaPackDrop, "+30 +8 +24h  15 1 1"),
                (screen.DevShowPendingFortuneDrop, "+20 +10 1 2 3"),
                (screen.DevShowPendingChooseDrop, "+20 +10 3 3 5"),
                (screen.DevShowPendingRerollDrop, "+20 +10 10 5 1"),
            ];
            foreach (var (show, amounts) in samples)
            {
                show();
                if (show == screen.DevShowPendingRerollDrop)
                {
                    game.TapThrough(until: KeepThese);
                    game.Press(RerollCard(game, 2));
                    game.Press(KeepThese);
                }
                game.TapThrough();
                Assert.Equal(amounts, string.Join(' ', game.SummaryAmounts));
                game.PressOkAndReturn();
            }
            Assert.Empty(game.Network.Requests(Finish));
        });

    static UiRerollCard RerollCard(Game game, int index) =>
        game.Find("popupReroll").Below<UiRerollCard>(activeOnly: true).ElementAt(index);

    [Fact]
    public void A_finish_that_the_server_keeps_failing_is_asked_ever_more_seldom_and_said_until_it_goes_through() =>
        Journey.Online(
            account => account.Gems(500),
            game =>
            {
                const int MostInAMinute = 12;
                var origin = DecideWhileTheFinishFails(game);
                game.Wait(60);
                int before = game.Network.Requests(Finish).Count;
                game.Wait(60);
                int inTheSecondMinute = game.Network.Requests(Finish).Count - before;

                Assert.InRange(inTheSecondMinute, 1, MostInAMinute);
                Assert.IsType<UIPopupError>(UIPopup.Current);
                Assert.True(game.InventoryOnServer().PendingDrop.IsAvailable);
                game.Network.Calm();
                game.WaitFor(() => UIController.Instance.Screen == origin, seconds: 35);
                Assert.False(game.InventoryOnServer().PendingDrop.IsAvailable);
            }
        );

    [Fact]
    public void A_finish_that_the_server_keeps_failing_lets_the_player_leave_and_keeps_the_decision_pending() =>
        Journey.Online(
            account => account.Gems(500),
            game =>
            {
                var origin = DecideWhileTheFinishFails(game);
                // By then the tries are far apart, and the player has time to read the last word and leave.
                game.Wait(60);
                if (UIPopup.Current is UIPopupError)
                    game.Press($"UIPopupError/{Texts.PppError.Ok}");
                game.Press(ChestSteps.Ok);
                game.WaitFor(() => UIController.Instance.Screen == origin);
                Assert.True(game.InventoryOnServer().PendingDrop.IsAvailable);
            }
        );

    /// <summary>Keeps the cards of a chest and presses OK, while the server fails every finish; gives where it came from.</summary>
    static UIScreen? DecideWhileTheFinishFails(Game game)
    {
        game.Buy(RerollChest);
        game.TapThrough(until: KeepThese);
        game.Press(KeepThese);
        game.WaitFor(ChestSteps.Ok);
        var origin = UIController.Instance.PrevScreen;
        game.Network.Answer(Finish, 500, times: 100_000);
        game.Press(ChestSteps.Ok);
        return origin;
    }
}
