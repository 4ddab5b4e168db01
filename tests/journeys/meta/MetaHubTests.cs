/*
 * Plays the hub's rewards, purchases and countdowns through a running client. A test starts a
 * session with an arranged account, acts by pressing buttons on screen or by starting hub
 * operations through Perform, and compares Hub.inventory and Owned before and after. Where
 * something has to outlive a session, the test holds a Profile of its own and runs two sessions on
 * it. Hub, Owned and Badges all read static instances, so their values mean something only while a
 * session runs.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;
using Badge = Velmora.Client.UINotificationsManager.Screens;

namespace Velmora.Journeys;

public sealed class MetaHubTests
{
    static UINotificationsManager Badges => UINotificationsManager.Instance;

    [Fact]
    public void The_free_chest_opens_on_screen_and_its_loot_is_still_there_after_a_restart()
    {
        using Profile profile = new();
        (int Gold, int Cards) totals = default;
        // The totals are declared outside both sessions, because the second can compare only with
        // what the first measured before it closed.
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline();
                var (gold, cards) = (Hub.inventory.Gold, Owned.Cards.Total);
                // Taken before the press: the slot is empty afterwards, and the checks below still
                // need this instance's drop for its limits.
                var chest = Owned.Chests[ChestSlot.Wooden_1];

                game.OpenShop();
                game.Press("panelFreeChest/btn_open");
                game.TapThrough();

                totals = (Hub.inventory.Gold, Owned.Cards.Total);
                // The summary's first entry is the gold gained, written with a plus sign: going
                // from 100 to 112 must read "+12".
                Assert.Equal($"+{totals.Gold - gold}", game.SummaryAmounts[0]);
                // Gold may fall anywhere from the minimum to the maximum, both included, while the
                // number of cards must match exactly.
                Assert.InRange(totals.Gold - gold, chest.Drop.Gold.Min, chest.Drop.Gold.Max);
                Assert.Equal(chest.Drop.Cards.Total, totals.Cards - cards);
                Assert.True(Owned.Chests[ChestSlot.Wooden_1].IsEmpty);
            }
        );
        Journey.Play(profile, _ => Assert.Equal(totals, (Hub.inventory.Gold, Owned.Cards.Total)));
    }

    [Fact]
    public void A_previewed_prize_lock_is_undone_by_a_failure_and_confirmed_by_the_server() =>
        Journey.Online(
            account => account.Keys(5).Chest("Battle_2", "Golden"),
            game =>
            {
                const ChestSlot Slot = ChestSlot.Battle_2;
                int prize = Owned.Chests[Slot].Unlock.PrizeLock;
                // Each call sends the one lock again and returns the endings that ran, so a
                // callback that comes twice or not at all shows in the list.
                List<string> Send() =>
                    game.Perform((ok, fail) => Hub.OpenChestLockBulk(Slot, [prize], _ => ok(), fail));

                // The preview changes the client before anything is sent. After the 500 the slot
                // must be back at no open locks, with all 5 keys unspent.
                Hub.SimulateOpenChestLock(Owned.Chests[Slot], prize);
                game.Network.Answer("chestbulkunlock", 500);
                Assert.Equal([Error], Send());
                Assert.Equal((5, 0), (Hub.inventory.Keys, Owned.Chests[Slot].Unlock.Locks.Unlocked));

                // The simulation alters this very instance, so the reference kept here goes on
                // holding the guess after the server has answered.
                var preview = Owned.Chests[Slot];
                Hub.SimulateOpenChestLock(preview, prize);
                // Opening the prize lock alone takes the chest from no open locks to 3 or 4.
                Assert.InRange(preview.Unlock.Locks.Unlocked, 3, 4);
                Assert.Equal([Success], Send());
                // Without this check the next one could compare the preview with itself. A
                // different object shows that the server's chest has taken its place.
                Assert.NotSame(preview, Owned.Chests[Slot]);
                Assert.Equal((4, preview), (Hub.inventory.Keys, Owned.Chests[Slot]));
            }
        );

    // A common hero's third level costs 4 cards, 50 gold and 30 of its colour, and gives it power 3.
    [Fact]
    public void An_upgraded_hero_costs_its_price_and_brings_its_power_into_the_next_battle() =>
        Journey.Online(game =>
        {
            // A blue common hero at level 0, so that the price stated above applies and the blue
            // count is the one that pays.
            int hero = Hub
                .inventory.heroCards.First(card =>
                    card is { level: 0, color: TokenColor.Blue, Rarity: CardRarity.Common }
                )
                .ID;
            // Looked up at each use, so that the checks read the card as it stands after the
            // arrangement and the upgrade.
            HeroCard Card() => Hub.inventory.FindCardByCardId(hero)!;
            game.Arrange(account => account.Base(2).Gold(80).Colors(40).Hero(hero, level: 2, cards: 5));
            Hub.inventory.MarkCardAsViewed(hero);
            Assert.Equal("1", Badges.CounterOf(Badge.Heroes));

            game.Press("tab_heroes");
            game.OpenHero(hero);
            game.Press("UIPopupHerocard/btn_upgrade");
            // The upgrade has to be finished, with any reload it causes, before the hero is put in
            // the team.
            game.WaitForQuiet();
            game.Press("btn_addToTeam");
            game.WaitFor(() => UIPopup.Current is null);

            // The price is taken once: 5 - 4 = 1 card, 80 - 50 = 30 gold and 40 - 30 = 10 blue.
            Assert.Equal((1, 30, 10), (Card().count, Hub.inventory.Gold, Hub.inventory.GetColors(TokenColor.Blue)));
            Assert.Equal("", Badges.CounterOf(Badge.Heroes));
            game.Press("btn_practice");
            // Both arrays are indexed by the colour's number, so the blue place must hold this
            // hero in one and its power of 3 in the other.
            var side = GameController.Instance.game.Player(true);
            Assert.Equal(
                (hero, 3),
                ((int)side.abilities[(int)TokenColor.Blue], side.heroMultipliers[(int)TokenColor.Blue])
            );
        });

    [Fact]
    public void A_new_avatar_leaves_the_achievement_badge_and_the_booster_runs_out_by_itself() =>
        Journey.Online(
            account => account.Achievement("Wins", 5).Booster("DoubleColor", seconds: 20),
            game =>
            {
                game.OpenFromHome("btn_avatar");
                game.Press("avatar_2/btn_select");
                game.WaitFor("avatar_2/state_selected");

                Assert.Equal(2, Owned.Avatars.Current.Id);
                Assert.True(Badges.IsRaised(Badge.PopupAchievements));
                // The booster's 20 seconds are already running while the avatar is chosen, so the
                // steps above have to fit within them.
                Assert.True(Hub.inventory.CheckBooster(BoosterKind.DoubleColor));
                game.WaitFor(() => !Hub.inventory.CheckBooster(BoosterKind.DoubleColor), seconds: 25);
                Assert.Contains(
                    game.Logged,
                    entry =>
                        entry is { Kind: LogKind.Warning, Message: var line }
                        && line.StartsWith("Boosts: DoubleColor => ")
                );
                Assert.Contains(game.Logged, entry => entry.Message == "Timer expired Booster DoubleColor");
            }
        );

    // No operation precedes the waits, so that restoring the window does not reload by itself.
    [Fact]
    public void A_key_and_a_free_chest_arrive_on_time_without_input() =>
        Journey.Online(
            account => account.Keys(2),
            game =>
            {
                // Leaves about 3 seconds on the countdown. With 3600 left the client is away for
                // 3597, still has 2 keys one second after its return, and gets the third within
                // the 4 seconds that follow.
                game.Minimise(TimeSpan.FromSeconds(Hub.inventory.TimerKeys - 3));
                game.Wait(1);
                Assert.Equal(2, Hub.inventory.Keys);
                game.WaitFor(() => Hub.inventory.Keys == 3, seconds: 4);

                Assert.True(Owned.Chests[ChestSlot.Wooden_2].IsEmpty);
                game.Minimise(TimeSpan.FromSeconds(Hub.inventory.TimerDailyChest - 3));
                game.WaitFor(() => Owned.Chests[ChestSlot.Wooden_2].Kind == ChestKind.Wooden, seconds: 6);
            }
        );

    [Fact]
    public void A_choose_chest_left_undecided_returns_at_the_next_start_and_is_granted_once()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Gems(200));
                // The session ends here with the cards not chosen, which leaves the drop pending
                // for the next one.
                game.Buy(ChestDealKind.SpecialDeal1);
            }
        );
        Journey.Play(
            profile,
            game =>
            {
                // Read before the drop is finished, so that the later sums show exactly what
                // finishing it adds.
                var (pending, gems, cards) = (Owned.PendingDrop, Hub.inventory.Gems, Owned.Cards.Total);
                var offer = Assert.IsType<ChooseCards>(pending.ChestDrop?.Cards);
                var decision = (ChooseCardsPlayerDecision)pending.ChestDrop.Decision!;
                // Each pair needs a choice before the drop can be sent; the left hero is taken
                // throughout.
                foreach (var (index, pair) in offer)
                    decision[index] = pair.LeftHeroId;

                // The repeat finds no drop waiting, which counts as done.
                game.Network.Next(Fault.DropReply, "pendingpackdrop");
                Assert.Equal([Success], game.Perform((ok, fail) => Hub.PendingDropFinish(pending, ok, fail)));

                Assert.Equal(2, game.Network.Requests("pendingpackdrop").Count);
                // The request went out twice, yet gems and cards rise by one drop only. A second
                // grant would break both sums.
                Assert.Equal((gems, cards + offer.Total), (Hub.inventory.Gems - pending.GemsTotal, Owned.Cards.Total));
                Assert.False(Owned.PendingDrop.IsAvailable);
            }
        );
    }

    [Fact]
    public void Countdowns_keep_their_pace_when_summer_time_begins() =>
        Journey.OnBareStage(game =>
        {
            // Set before the boot, so that the client starts its clocks in the first zone.
            game.Host.Zone = ZoneAt(hours: 1);
            game.BootOnline(account => account.Keys(2).Arena(3));
            double[] before = Countdowns();
            Assert.InRange(before[0], 3500, 3601);

            // Moves local time an hour ahead while real time runs on, as the change to summer time
            // does.
            game.Host.Zone = ZoneAt(hours: 2);
            game.Wait(10);

            // Each countdown must lose the 10 seconds waited, within 0.1. One that followed local
            // time would lose 3610.
            Assert.All(before.Zip(Countdowns()), pair => Assert.Equal(10, pair.First - pair.Second, 0.1));
            Assert.Contains("59m", game.Read("lbl_keys_timer"));

            // The zone has no daylight rules of its own, so the swap above is the only change of
            // offset.
            static TimeZoneInfo ZoneAt(int hours) =>
                TimeZoneInfo.CreateCustomTimeZone($"UTC+{hours}", TimeSpan.FromHours(hours), null, null);

            // The key timer has to stay first, because the range check above reads index 0.
            static double[] Countdowns() =>
                [
                    Hub.inventory.TimerKeys,
                    Hub.inventory.TimerNewDay,
                    Hub.GetMissionRefreshTimeLeft().TotalSeconds,
                    Hub.GetMHRefreshTimeLeft().TotalSeconds,
                ];
        });
}
