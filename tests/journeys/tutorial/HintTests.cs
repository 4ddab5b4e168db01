/*
 * Covers the hints a beginner meets in the menu: what brings them up, how a chain of them goes on
 * or starts over, and what ends them for good. Begin marks the profile as a beginner's and boots
 * the game with an arranged account. Newcomer.Pass then answers hints by name, the number at the
 * end being the place in the chain. AssertNoHint is the opposite check, used above all in later
 * runs on the same Profile, where hints seen to the end must stay away.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Server;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class HintTests
{
    [Fact]
    public void The_first_chest_and_the_base_are_explained_once_and_the_main_screen_stays_usable()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                var player = Begin(game, account => account.Keys(7).Chest("Battle_2", "Silver"));
                game.PressChest(1);
                player.Pass("scrPopupChest-1");
                // Escape and a tap on the close button come between two hints; the chain must
                // survive both and still show its second hint.
                game.Strike(Key.Escape);
                game.Tap("UIPopupChest/close");
                player.Pass("scrPopupChest-2");
                player.Pass("scrPopupChest-3");
                player.Pass("scrPopupChest-4");
                game.TapThrough();
                game.PressOkAndReturn();
                Assert.True(game.InventoryOnServer().Chests[ChestSlot.Battle_1].IsEmpty);

                game.Press("tab_base");
                foreach (int number in (int[])[1, 2, 3])
                    player.Pass($"scrBase-{number}");
                // The lines are compared in the order they were logged. The three hints are marked
                // as done together after the last is passed, not one by one, which is why a chain
                // left halfway can begin again.
                Assert.Equal(
                    [
                        .. new[] { 1, 2, 3 }.Select(number =>
                            $"[TutorialControllerHints] PassSubstage scrBase-{number}"
                        ),
                        .. new[] { 1, 2, 3 }.Select(number => $"[Tutorial] scrBase-{number} is done"),
                    ],
                    game.LogLines("[TutorialControllerHints] PassSubstage scrBase", "[Tutorial] scrBase")
                );
                // Pressing these two shows that no hint holds the main screen back any more.
                game.Press("tab_battle");
                game.Press("btn_settings");
            }
        );

        Journey.Play(
            profile,
            game =>
            {
                // The places that brought up hints in the first run are visited again, now
                // expected to stay silent.
                AssertNoHint(game, after: "tab_base");
                AssertNoHint(game, after: "tab_battle");
                AssertNoHint(game, after: Screens.scrMain.chestSlots[1]);
            }
        );
    }

    [Fact]
    public void A_chain_left_halfway_begins_again_and_the_third_arena_ends_all_hints()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                var player = Begin(game, account => account.Keys(2));
                AssertNoHint(game, after: Screens.scrMain.chestSlots[0]);
                game.Strike(Key.Escape);
                game.Press("tab_base");
                player.Pass("scrBase-1");
                // The third hint is left open on purpose, so the chain counts as not shown.
                player.Pass("scrBase-2");
            }
        );

        Journey.Play(
            profile,
            game =>
            {
                game.Press("tab_base");
                // The first hint returns, although two were passed in the run before.
                game.WaitFor("scrBase-1");
                // The arena is raised while the chain is still unfinished, so the silence in the
                // next run is owed to the arena and not to a completed chain.
                game.Arrange(account => account.Arena(3));
            }
        );

        Journey.Play(profile, game => AssertNoHint(game, after: "tab_base"));
    }

    [Fact]
    public void A_chain_gives_way_to_a_lost_connection_and_goes_on_where_it_was() =>
        Journey.OnBareStage(game =>
        {
            var player = Begin(game, account => account.Keys(2));
            game.Press("tab_base");
            player.Pass("scrBase-1");

            game.Server.Stop();
            // The client notices the loss only after a while, hence the long limit.
            game.WaitFor(() => PingController.Instance.popupNoInternet.Active, seconds: 90);
            Assert.Null(player.Overlay);
            game.Server.Start();

            // Within one run the chain keeps its place and goes on with the second hint, unlike
            // after a restart.
            player.Pass("scrBase-2");
            // After two of three hints the screen does not yet count as explained; only the last
            // one settles it.
            Assert.False(TutorialControllerHints.CheckWasHintShownForScreen(Screens.scrBase));
            player.Pass("scrBase-3");
            Assert.True(TutorialControllerHints.CheckWasHintShownForScreen(Screens.scrBase));
        });

    [Fact]
    public void The_shops_chest_is_pointed_out_until_it_has_been_bought() =>
        Journey.OnBareStage(game =>
        {
            var player = Begin(game, account => account.Arena(2));
            player.Pass("scrMain-shop-chest");
            // The first purchase is refused by the server. The hint has to come back, or the
            // second Pass below would wait in vain.
            game.Refuse("buychest", () => player.Pass("scrShop-buy-chest"));

            player.Pass("scrShop-buy-chest");
            game.TapThrough();
            game.Press(ChestSteps.Ok);

            Assert.True(game.InventoryOnServer().OneTimeRewards.BuyChestTutorialPassed);
            // The mark on the server is what silences the hint, so it is checked before the main
            // screen is visited again.
            AssertNoHint(game, after: "tab_battle");
        });

    [Fact]
    public void A_player_without_keys_is_led_to_the_mystic_house() =>
        Journey.OnBareStage(game =>
        {
            Begin(game, account => account.Keys(0)).Pass("scrMain-mh-keys");
            game.WaitFor(() => UIController.Instance.Screen == Screens.scrBase);
        });

    [Fact]
    public void A_press_beside_what_a_hint_points_at_is_answered_with_the_hint_and_leads_nowhere() =>
        Journey.OnBareStage(game =>
        {
            var player = Begin(game, account => account.Keys(0));
            game.WaitFor(() => player.Overlay == "scrMain-mh-keys");
            game.Wait(1);
            // The overlay's component sits on the parent of the Blocker node, so it is reached
            // from there.
            var overlay = game.Find("TutorialOverlay/Blocker").Parent!.Get<TutorialOverlay>()!;
            var bubble = game.Find("TutorialOverlay").Below<CoachSpeech>(activeOnly: true).Single();
            int shaking = 0;
            // The shaking is brief and would be missed by a look after the wait, so it is counted
            // as time passes.
            game.TimePassing += _ =>
            {
                if (overlay.IsShaking)
                    shaking++;
            };

            // The hint points at the base's tab; the shop's lies beside it.
            game.Tap(game.Find("tab_shop").DisplayRect.Center);
            // This is read right after the tap, while the bubble is still appearing.
            Assert.True(bubble.IsAppearing, "The coach did not say the hint again.");
            game.Wait(1);
            // At least 1 shows that the press was answered, at most 30 that the shaking stopped
            // within the second and does not go on.
            Assert.InRange(shaking, 1, 30);
            Assert.Equal(Screens.scrMain, UIController.Instance.Screen);
            Assert.Equal("scrMain-mh-keys", player.Overlay);

            // The hint must still lead on after the wrong press.
            player.Pass("scrMain-mh-keys");
            game.WaitFor(() => UIController.Instance.Screen == Screens.scrBase);
        });

    [Fact]
    public void A_player_whose_chests_pile_up_is_led_to_open_one() =>
        Journey.OnBareStage(game =>
        {
            // The capacity below is read from the tables before the game has booted, so they have
            // to be loaded here.
            Meta.EnsureLoaded();
            // The account gets as many keys as a base of level 1 can hold, which together with the
            // waiting chests calls up this hint.
            int allKeys = Meta.BaseLevel[1].Capacity.ChestKeys;
            var player = Begin(
                game,
                account =>
                    account
                        .Keys(allKeys)
                        .Chest("Battle_2", "Golden")
                        .Chest("Battle_3", "Golden")
                        .Chest("Battle_4", "Golden")
            );
            player.Pass("scrMain-force-open");
            game.WaitFor("scrPopupChest-1");
        });

    static Newcomer Begin(Game game, Action<AccountEditor> arrange)
    {
        // The mark has to be set before the boot for the game to start with it.
        game.Profile.IsBeginner = true;
        game.BootOnline(arrange);
        return new(game);
    }

    static void AssertNoHint(Game game, Target after)
    {
        game.Press(after);
        // A hint may take a moment to appear; looking at once could pass too early.
        game.Wait(1);
        Assert.False(GameController.IsTutorialShowing || game.Sees("TutorialOverlay/Blocker"));
    }
}
