/*
 * Sends hub operations to the server one after another and holds them to the same demands: the
 * right callback ran, the client's inventory equals the server's, and the expected screen is open.
 * A test arranges an account that can pay for its whole list and passes each operation to Expect,
 * which starts it from the main screen through Perform. State carries over within a test, so an
 * operation can depend on an earlier one and their order matters. The login reward is tested
 * without Expect, since its retries are counted against the clock.
 */
using System.Runtime.CompilerServices;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>Each operation goes through, leaves the client with the server's inventory, and shows what it gave.</summary>
public sealed class OperationsTourTests
{
    /// <summary>
    /// Evaluated at each use, so that both follow the screens of the session now running.
    /// </summary>
    static UIScreen Loot => Screens.scrCardsLoot;
    static UIScreen Chest => Screens.scrChestOpen;

    [Fact]
    public void In_the_shop() =>
        Journey.Online(
            account => account.Arena(2).Base(9).Gems(2000).Gold(2000).Offers("GoldSpecial").PiggyBankWins(8),
            game =>
            {
                Expect(game, (ok, fail) => Hub.BuyGold(GoldDealKind.Gold1, ok, fail), Loot, says: "Bought gold ");
                Expect(game, (ok, fail) => Hub.BuySpecialOfferGold(ShopOfferSlot.Slot1, ok, fail), Loot);
                // The success action here receives an argument, which the lambda drops to fit the
                // plain pair of actions that Expect hands over.
                Expect(game, (ok, fail) => Hub.BuyCards(CardDealKind.Card1, _ => ok(), fail), says: "Bought cards ");
                Expect(game, (ok, fail) => Hub.EmotionShopBuy(EmotionDealSlot.Slot1, ok, fail), Loot);
                // Read after the purchase, from the slot just bought, so that the deck is given a
                // sticker the account owns.
                var sticker = Owned.ShopDeals.Emotions[EmotionDealSlot.Slot1].Emotion;
                Expect(game, (ok, fail) => Hub.EmotionSetDeck(EmotionsDeckSlot.Slot1, sticker, ok, fail));
                Expect(game, (ok, fail) => Hub.AvatarUnlock(new(14), ok, fail));
                Expect(game, Hub.BuyPiggyBank, Chest);
            }
        );

    [Fact]
    public void At_the_base_and_its_chests() =>
        Journey.Online(
            account => account.Base(4).Gems(900).Gold(600).Colors(150).Hero(2, level: 1, cards: 1),
            game =>
            {
                const ChestSlot Slot = ChestSlot.Battle_1;
                Expect(
                    game,
                    (ok, fail) => Hub.OpenChestLock(Slot, Owned.Chests[Slot], 2, _ => ok(), fail),
                    says: $"OpenChestLock {Slot} "
                );
                // Expect looks for one line only, so the second is sought here. This also asks for
                // a warning, and searches the whole log.
                Assert.Contains(
                    game.Logged,
                    entry =>
                        entry is { Kind: LogKind.Warning, Message: var line } && line.StartsWith("onChestUnlocked ")
                );
                Expect(game, (ok, fail) => Hub.OpenChestGems(Slot, _ => ok(), fail));
                Expect(game, (ok, fail) => Hub.UpgradeCardGems(Owned.Heroes[2], _ => ok(), fail));
                Expect(game, Hub.GoldMineLevelUp);
                Expect(game, Hub.GoldMineLevelUpGems);
                Expect(game, Hub.MHRefreshGems);
                Expect(game, (ok, fail) => Hub.MHMakeDeal(MysticHouseSlot.Slot3, ok, fail));
                // Both the deal made above and the gold mine are claimed only after this hour
                // away.
                game.Minimise(TimeSpan.FromHours(1));
                Expect(game, (ok, fail) => Hub.MHClaimDeal(MysticHouseSlot.Slot3, ok, fail), Loot);
                Expect(game, Hub.GoldMineClaim);
            }
        );

    [Fact]
    public void Among_the_missions() =>
        Journey.Online(
            account => account.Gems(500).Achievement("Wins", 5),
            game =>
            {
                Expect(game, (ok, fail) => Hub.RefreshMission(MissionSlot.Hard, ok, fail));
                Expect(game, (ok, fail) => Hub.RefreshMissionGems(MissionSlot.Hard, ok, fail));
                Expect(game, (ok, fail) => Hub.AdsRefreshMission(MissionSlot.Hard, ok, fail));
                // Puts finished missions, 1 win of 1, in two slots. It has to follow the
                // refreshes, which work on the Hard slot too.
                game.Arrange(account => account.Mission("Medium", "Win", 1, 1).Mission("Hard", "Win", 1, 1));
                Expect(
                    game,
                    (ok, fail) => Hub.CompleteMission(MissionSlot.Medium, ok, fail),
                    says: "onMissionCompleted Medium"
                );
                Expect(game, (ok, fail) => Hub.CompleteMission(MissionSlot.Hard, ok, fail));
                // The operation takes only a failure action, so a good end leaves the list of
                // endings empty; a failure would still put "error" in it.
                Expect(game, (_, fail) => Hub.ClaimMissionChest(fail), Chest, callsBack: false);
                Expect(game, Hub.MissionsSkipChest, says: "onMissionChestTimerPassed");
                // The achievement is picked when the operation starts, after the wait for quiet,
                // and so from the inventory as it then stands.
                Expect(
                    game,
                    (ok, fail) => Hub.ClaimAchievement(Owned.AchievementsList.First(each => each.CanClaim), ok, fail)
                );
            }
        );

    [Fact]
    public void Along_the_pass_the_trophy_road_and_a_challenge() =>
        Journey.Online(
            account => account.Arena(3).Gems(900).Pass(level: 3, wins: 3),
            game =>
            {
                Expect(game, Hub.BattlePassConsumeLevels);
                Expect(game, Hub.BattlePassLevelGemsUnlock);
                // Level 2 gives a chest, and so another screen than its neighbours.
                foreach (var (level, screen) in new[] { (0, Loot), (1, Loot), (2, Chest), (3, Loot) })
                    Expect(
                        game,
                        (ok, fail) => Hub.BattlePassClaimReward(level, BattlePassRewardPaymentType.Free, ok, fail),
                        screen
                    );

                // The claim at 60 passes no choice along, so the choice between the two cards has
                // to be set on the pair beforehand.
                var pair = Meta.TrophyRoad[60].AsCardsPair!;
                pair.Decision = pair.Right;
                // The ratings are out of order on purpose of the list: 60 is claimed after 90, and
                // is the one that leaves the main screen open.
                foreach (
                    var (rating, screen) in new[] { (30, Loot), (90, Chest), (60, null), (180, Loot), (260, Loot) }
                )
                    Expect(game, (ok, fail) => Hub.TrophyClaim(Owned.TrophyRoad[rating], ok, fail), screen);

                Expect(game, (ok, fail) => Hub.ChallengeJoin(Owned.BattleChallenges.Top, ok, fail));
                // Five wins without a defeat bring the joined challenge to the point where it can
                // be claimed.
                game.Arrange(account => account.Challenge(1, wins: 5, defeats: 0));
                Expect(game, (ok, fail) => Hub.ChallengeClaim(Owned.BattleChallenges.Top, ok, fail), Chest);
            }
        );

    [Fact]
    public void After_a_fight_and_each_video() =>
        Journey.Online(
            account => account.Keys(1).Fought(won: true),
            game =>
            {
                // This call takes no callbacks at all; only the screen, the log line and the equal
                // inventories tell that it worked.
                Expect(game, (_, _) => Hub.GetFightDrop(), Screens.scrWin, callsBack: false, says: "onFightOver ");
                // Runs through the enum itself, so a new kind is tested without a change here and
                // must log a line named after it: FreeChest gives "onAdFreeChestReward".
                foreach (var kind in Enum.GetValues<AdKind>().Except([AdKind.None, AdKind.MissionRefresh]))
                    Expect(
                        game,
                        (ok, fail) => Hub.AdsClaimReward(kind, ok, fail),
                        kind == AdKind.FreeChest ? Chest : null,
                        says: $"onAd{kind}Reward"
                    );
            }
        );

    [Fact]
    public void The_real_login_reward_is_asked_for_later_after_each_failure_until_the_server_refuses_it() =>
        Journey.Online(game =>
        {
            game.Network.Answer("qevloginreal", 500, times: 3);
            Hub.QEVRewardConsume();
            Assert.True(Screens.popupIAPApprove.IsOpened);

            // Failures at 0, 0.5 and 1.5 s; the fourth try, at 3.5 s, reaches the server, which refuses.
            game.Wait(3);
            Assert.Equal(3, game.Network.Requests("qevloginreal").Count);
            game.Wait(2);
            Assert.Equal(4, game.Network.Requests("qevloginreal").Count);
            // A refusal ends the series and closes the popup, whereas the 500s before it only put
            // off the next try.
            Assert.False(Screens.popupIAPApprove.IsOpened);
        });

    /// <param name="opens">Null when the screen stays as it is.</param>
    /// <param name="says">How a line that the answer logs begins, where the test cares.</param>
    static void Expect(
        Game game,
        Action<Action, Action> start,
        UIScreen? opens = null,
        bool callsBack = true,
        string? says = null,
        [CallerArgumentExpression(nameof(start))] string wording = ""
    )
    {
        // Starting each time from the main screen makes the final screen tell about this operation
        // alone. A transition still running could replace the screen set here, hence the waits on
        // both sides.
        var ui = UIController.Instance;
        game.WaitFor(() => !ui.IsTransitionRunning);
        ui.ChangeScreenForce(Screens.scrMain);
        game.WaitFor(() => !ui.IsTransitionRunning);

        // Marks where this operation's lines begin, so that an equal line from an earlier one
        // cannot satisfy the search below.
        int logged = game.Logged.Count;
        string endings = string.Join(", ", game.Perform(start));
        game.WaitFor(() => !ui.IsTransitionRunning);

        // The wording stands on both sides and so always matches; it is there to name the
        // operation when the rest differs. Endings must be exactly "success", or empty without a
        // callback: both running would give "success, error".
        Assert.Equal(
            (wording, callsBack ? Success : "", null, opens ?? Screens.scrMain),
            (wording, endings, game.DifferenceFromServer(), ui.Screen)
        );
        if (says is not null)
            Assert.Contains(
                game.Logged.Skip(logged),
                entry => entry.Message.StartsWith(says, StringComparison.Ordinal)
            );
    }
}
