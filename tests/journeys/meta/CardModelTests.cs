/*
 * Checks what the player's inventory makes of heroes, stickers, keys and ratings: who can be used,
 * what counts as new, upgradable or best, and which badges this raises. Most tests run in an
 * offline game and feed the hub as a server would, with a whole inventory through onInventory or a
 * partial one through Receive, then read the hub's inventory, its deck and the notification
 * badges. A whole inventory comes first where a test needs a known state, because the offline game
 * starts with every hero unlocked.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Client.UINotificationsManager;

namespace Velmora.Journeys;

public sealed class CardModelTests
{
    /// <summary>
    /// The hero in the red place of the fresh deck, which is the deck's first: the tests change it
    /// by this ID and read it back through the deck.
    /// </summary>
    const int Starter = FreshInventory.TutorialHero;

    static UINotificationsManager Badges => UINotificationsManager.Instance;

    [Fact]
    public void Offline_any_hero_can_be_taken_into_a_battle_against_the_coach() =>
        OfflineHub.Play(
            (_, hub) =>
            {
                // Taken from the whole collection without a check that it is owned, since all 53
                // heroes are unlocked offline.
                var card = hub.inventory.heroCards.Last(card => card.Rarity == CardRarity.Legendary);
                hub.ChangeCardInDeck(hub.deck, card);
                var (player, coach) = (hub.GetPlayerConfig(), hub.GetOpponentPlayerConfigOffline());

                Assert.Equal(53, hub.inventory.UnlockedCardsCount);
                Assert.Equal(card.descriptor.ability, player.abilities[(int)card.color]);
                Assert.Equal(CardRarity.Legendary, player.rarities[(int)card.color]);
                // The coach copies the player's abilities, so the new hero must show up on both
                // sides.
                Assert.Equal(player.abilities, coach.abilities);
                Assert.Equal(("Player", 1, false), (player.DisplayName, player.AvatarId, player.isBot));
                Assert.Equal(("Coach", -54, true), (coach.DisplayName, coach.AvatarId, coach.isBot));
            }
        );

    [Fact]
    public void A_hero_found_later_stays_new_across_a_restart_until_it_is_viewed()
    {
        using Profile profile = new();
        // Kept outside both games, so that the second one looks for the hero that the first one
        // found.
        int found = 0;
        // Both games share the profile, which carries the stored preferences over the restart.
        OfflineHub.Play(
            profile,
            (_, hub) =>
            {
                // Both the stored list and its copy in memory must go. The inventory that follows
                // is then the first one known, and its heroes do not count as new.
                PreferenceStore.Delete("inv_viewdCards");
                hub.inventory.UnlockedAndViewedCards.Clear();
                hub.onInventory(FreshInventory.Create());
                Assert.False(Badges.IsRaised(Screens.Heroes));

                // Level 0 marks a hero that the player does not own, so receiving it at level 1 is
                // a find.
                found = hub.inventory.heroCards.First(card => card.level == 0).ID;
                hub.Receive(part => part.SetHero(found, 1));
                Assert.True(Badges.IsRaised(Screens.Heroes));
            }
        );
        OfflineHub.Play(
            profile,
            (game, hub) =>
            {
                // Nothing is deleted this time. The record of viewed heroes comes from the first
                // game, so the fresh heroes stay old and Single finds just the one that was never
                // viewed.
                hub.onInventory(FreshInventory.Create());
                hub.Receive(part => part.SetHero(found, 1));
                Assert.Equal(found, hub.inventory.heroCards.Single(card => card.IsNew()).ID);

                hub.inventory.MarkCardAsViewed(found);
                Assert.False(Badges.IsRaised(Screens.Heroes));
                Assert.Contains(game.Logged, entry => entry.Message == $"MarkCardAsViewd {found}");
                Assert.Contains(game.Logged, entry => entry.Message == "Setting dev inventory");
            }
        );
    }

    [Fact]
    public void A_sticker_won_during_the_run_raises_both_badges_until_it_is_viewed() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                Assert.False(Badges.IsRaised(Screens.TabStickers));
                var next = FreshInventory.Create();
                var won = next.Emotions.Locked.Values.First();
                // The sticker is unlocked in an inventory the hub has not yet received, so the hub
                // sees the difference only when it arrives.
                next.Emotions.Unlock(won);

                hub.onInventory(next);
                Assert.True(Badges.IsRaised(Screens.TabStickers) && Badges.IsRaised(Screens.Heroes));
                // The unseen sticker is also written to the preferences, not only held in memory.
                Assert.Equal([won.Alias], PreferenceStore.GetStringArray("INV_UNSEEN_STICKERS"));

                hub.inventory.MarkStickerAsViewed(won.Alias);
                Assert.False(Badges.IsRaised(Screens.TabStickers) || Badges.IsRaised(Screens.Heroes));
                Assert.Contains(game.Logged, entry => entry.Message == $"MarkStickerAsViewed {won.Alias}");
            }
        );

    // The third level of a common hero costs 4 cards, 50 gold and 30 of its colour.
    [Fact]
    public void An_upgrade_needs_cards_gold_and_colour_but_the_counter_only_cards() =>
        OfflineHub.Play(
            (_, hub) =>
            {
                hub.onInventory(FreshInventory.Create());
                hub.LoadInventoryFromServer = true;
                (bool, string) With(int cards, int gold, int red)
                {
                    // All three amounts are set on every call, so no case depends on the one
                    // before it.
                    hub.Receive(part =>
                    {
                        part.SetHero(Starter, 2);
                        (part.Cards[Starter], part.Gold, part.Colors.Red) = (cards, gold, red);
                    });
                    return (hub.deck[TokenColor.Red]!.CanUpgrade(), Badges.CounterOf(Screens.Heroes));
                }

                // Exactly the price is enough; each case below is short of it by one in a single
                // amount.
                Assert.Equal((true, "1"), With(4, 50, 30));
                // A missing card clears the counter too, while missing gold or colour in the next
                // two cases leaves it at 1.
                Assert.Equal((false, ""), With(3, 50, 30));
                Assert.Equal((false, "1"), With(4, 49, 30));
                Assert.Equal((false, "1"), With(4, 50, 29));
            }
        );

    [Fact]
    public void Only_a_hero_stronger_than_the_decks_is_marked_best() =>
        OfflineHub.Play(
            (_, hub) =>
            {
                hub.onInventory(FreshInventory.Create());
                Assert.DoesNotContain(hub.inventory.heroCards, card => card.IsBestPower());

                // Common red heroes that are not owned yet, so that rarity and colour are equal
                // and the level alone decides.
                int[] reds =
                [
                    .. hub
                        .inventory.heroCards.Where(card =>
                            card is { color: TokenColor.Red, level: 0, Rarity: CardRarity.Common }
                        )
                        .Select(card => card.ID),
                ];
                hub.Receive(part => part.SetHero(reds[0], 2));
                hub.Receive(part => part.SetHero(reds[1], 3));
                // Both heroes were raised, but Single allows one mark only, and it belongs to the
                // one at level 3, not to the one at level 2.
                Assert.Equal(reds[1], hub.inventory.heroCards.Single(card => card.IsBestPower()).ID);
            }
        );

    [Fact]
    public void A_hero_without_a_card_count_is_skipped_and_the_rest_are_kept() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                var damaged = FreshInventory.Create();
                // The hero itself stays in the inventory and only its card count is missing, so
                // the lookup of the count throws while that card is built.
                damaged.Cards.Remove(Starter);
                game.ExpectError(nameof(KeyNotFoundException));

                hub.onInventory(damaged);

                // One of the 53 heroes is dropped. Its place in the deck stays empty and is not
                // filled with another hero.
                Assert.Equal(52, hub.inventory.heroCards.Count);
                Assert.Equal([false, true, true, true], hub.deck.cards.Select(card => card is not null));
            }
        );

    [Fact]
    public void A_key_taken_from_a_full_ring_starts_its_countdown_and_no_other() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                var chest = ResourceChest.Sealed(ChestKind.Golden, level: 1, uniq: 1);
                hub.Receive(part => (part.ChestKeys, part.Timers.NewDay) = (hub.inventory.KeysCapacity, 500));
                // A full ring has no key to wait for, which the timer shows as -1.
                Assert.Equal(-1, hub.inventory.TimerKeys);
                // Time passes before the first key is taken, so that a countdown begun too early
                // would show in the result.
                game.Wait(10);

                Assert.True(hub.SimulateOpenChestLock(chest, 1));
                game.Wait(5);
                Assert.True(hub.SimulateOpenChestLock(chest, 2));
                // The same lock cannot be opened twice, and the refused try must not cost a key.
                Assert.False(hub.SimulateOpenChestLock(chest, 2));

                Assert.Equal(hub.inventory.KeysCapacity - 2, hub.inventory.Keys);
                // The first key taken starts an hour of 3600 s and the second, 5 s later, must not
                // restart it, which leaves 3595.
                Assert.Equal(3595, hub.inventory.TimerKeys, tolerance: 0.1);
                // The day's timer ran on undisturbed: 500 - 10 - 5 = 485.
                Assert.Equal(485, hub.inventory.TimerNewDay, tolerance: 0.1);

                hub.Receive(part => part.ChestKeys = 0);
                Assert.False(hub.SimulateOpenChestLock(chest, 3));
            }
        );

    /// <summary>
    /// An arena's border belongs to the arena: 149 still has position 1 ahead, while 150 has
    /// reached it and looks to 2. A rating below zero gives the first position, and one beyond the
    /// last arena gives -1, as no next one exists.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(149, 1)]
    [InlineData(150, 2)]
    [InlineData(1_000_000, -1)]
    public void A_rating_finds_the_position_of_the_next_arena(int rating, int position) =>
        Journey.OnBareStage(_ =>
        {
            // The bare stage starts no hub, so the arena data has to be loaded here.
            Meta.EnsureLoaded();
            Assert.Equal(position, MetaController.GetArenaForRating(rating));
        });
}
