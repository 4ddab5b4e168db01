/*
 * Checks the binary form of an Inventory: bytes go in through its constructor, come back out of
 * GetBytes, and the tests compare values, bytes or error texts. A stream is a run of items, each a
 * one-byte tag followed by its body, with four-byte numbers stored low byte first. Most layout
 * tests go through Section, which decodes a hex string and requires the writer to return the same
 * bytes for the named sections. LateGame, one fully encoded inventory, is shared by the round trip
 * and by the generated damage, so its bytes must stay unchanged.
 */
using CsCheck;
using Velmora.Tools;

namespace Velmora.Tests;

public sealed class InventoryCodecTests
{
    /// <summary>
    /// Written with InventorySections.All because GetBytes without an argument leaves out the
    /// boosters and the pending drop.
    /// </summary>
    static readonly byte[] LateGame = LateGameInventory.Create().GetBytes(InventorySections.All);

    [Fact]
    public void Gold_a_hero_and_a_deck_decode_and_any_cut_inside_an_item_fails()
    {
        // Tag 01 carries gold, and E8 03 00 00 is 1000. 8E and 8F open counted lists: one hero
        // with id 5 and level 2, then one deck entry that puts hero 5 on colour 1, red. Bars and
        // spaces only group the bytes.
        var bytes = Hex.Bytes("01 E8 03 00 00 | 8E 01 05 02 | 8F 01 01 05");

        var inventory = new Inventory(bytes);

        Assert.Equal((1000, null), (inventory.Gold, inventory.Gems));
        Assert.Equal(2, inventory.Heroes[5].Level);
        // The deck entry holds just an id, so the decoder has to look up the hero read earlier.
        // The deck must share that object and not hold a copy.
        Assert.Same(inventory.Heroes[5], inventory.Deck[CardColor.Red]);
        // The items take 5, 4 and 4 bytes, so cuts at 5 and 9 fall between items and leave a
        // shorter but valid stream. The other lengths from 1 to 12 end inside an item.
        foreach (var length in Enumerable.Range(1, bytes.Length - 1).Except([5, 9]))
            Assert.Throws<EndOfStreamException>(() => new Inventory(bytes.AsMemory(0, length)));
    }

    [Fact]
    public void All_thirty_parts_survive_a_round_trip_byte_for_byte()
    {
        var written = LateGameInventory.Create();

        var read = new Inventory(LateGame);

        // Counting the carried parts keeps the comparisons below from passing on a part that is
        // missing from both inventories.
        Assert.Equal(30, InventoryPart.All.Count(part => part.IsCarriedBy(read)));
        Assert.Null(read.FirstDifference(written));
        Assert.Equal(written.PendingDrop, read.PendingDrop);
        Assert.Equal(LateGame, read.GetBytes(InventorySections.All));
    }

    [Fact]
    public void The_plain_writer_leaves_out_boosters_and_the_pending_drop_and_always_writes_the_shop()
    {
        var read = new Inventory(LateGameInventory.Create().GetBytes());

        Assert.False(read.Boosts.HasValue || read.PendingDrop.IsAvailable);
        // These sections appear even for a new inventory: the shop at level 1 with three empty
        // lists, then the ads, offers, one-time rewards, battle challenges and trophy road with
        // empty or starting values.
        Assert.Equal(
            Hex.Bytes("A0 01 00 00 00 | C5 00 00 | C6 01000000 00 | C8 00 | C9 00 | CA 00000000 00"),
            new Inventory().GetBytes()
        );
    }

    [Fact]
    public void Each_quantity_has_its_own_tag()
    {
        // The order matters: it is the order in which the writer emits these items, and the byte
        // comparison at the end depends on it.
        byte[] tags = [1, 2, 4, 101, 102, 103, 104, 121, 122, 111, 112, 135, 136, 131, 132, 137, 171, 172, 173];
        // Each value is the tag's position counted from 1, so two swapped tags would show up as
        // swapped numbers. Tag 171, the gold mine level, breaks the pattern and carries 3 instead
        // of 17.
        byte[] bytes = [.. tags.SelectMany((tag, at) => new byte[] { tag, (byte)(tag == 171 ? 3 : at + 1), 0, 0, 0 })];

        var read = new Inventory(bytes);

        Assert.Equal((1, 2, 3), (read.Gold, read.Gems, read.ChestKeys));
        Assert.Equal(new(4, 5, 6, 7), read.Colors);
        Assert.Equal((8, 9), (read.Base.Level, read.Base.Exp));
        Assert.Equal(new(10, 11), read.Battle);
        Assert.Equal(
            new()
            {
                mhConversion = 12,
                mhNewDeals = 13,
                NewDay = 14,
                ChestKey = 15,
                WoodenChest = 16,
            },
            read.Timers
        );
        Assert.Equal((3, 18, 19), (read.GoldMine.Level, read.GoldMine.Gold, read.GoldMine.TimerNextDrop));
        // The slice is needed because the writer goes on after these items with sections that it
        // writes even when they were not in the input.
        Assert.Equal(bytes, read.GetBytes(InventorySections.All)[..bytes.Length]);
    }

    [Fact]
    public void The_shop_keeps_its_layout()
    {
        // After shop level 5 come three counted lists. The card deal is slot 2, card CA (202),
        // amount 3, status 3 and deny reason 0E; the fortune card is 15 (21) with 2; the emotion
        // deal is slot 3, bought, id 7.
        var shop = Section(
            InventorySections.ShopDeals,
            "A0 05 | 01 02 CA 03000000 03 0E | 01 15 02000000 | 01 03 01 07000000"
        ).ShopDeals;

        Assert.Equal(
            new(202, 3, CardDealStatus.Denied, CardDealDenyReason.Arena4NotReached),
            shop.Cards[CardDealKind.Card2]
        );
        Assert.Equal(CardDealDenyReason.Arena4NotReached, shop.Cards[CardDealKind.Card2].DenyReason);
        Assert.Contains("4", shop.Cards[CardDealKind.Card2].UnavailableMessage);
        Assert.Equal(2, shop.FortuneCards[21]);
        Assert.Equal(new(7, IsBought: true), shop.Emotions[EmotionDealSlot.Slot3]);
        // No chest deals are in the bytes. Their kinds come from the design tables and their level
        // from the shop's own level, 5.
        Assert.Equal(Meta.ShopChestDeals.Keys, shop.Chests.Keys);
        Assert.All(shop.Chests.Values, deal => Assert.Equal(5, deal.Level));
    }

    [Fact]
    public void Offers_and_the_piggy_bank_keep_their_layouts()
    {
        // The offer section opens with arena 4 and a count of one. The entry is slot 2, kind 0E,
        // id 1, 60 seconds left (3C) and unique id 9; the kind byte decides which offer class is
        // built.
        var offers = Section(InventorySections.Offers, "C6 04000000 01 | 02 0E 01000000 3C000000 09000000").Offers;
        var bank = Section(InventorySections.PiggyBank, "C3 01 02000000 09000000 00 3C000000").PiggyBank;

        var offer = Assert.IsType<ShopOfferChestAndBoosters>(offers.Slot2);
        Assert.Equal((4, 1, 60, 9), (offer.Arena, offer.Id, offer.ExpireSeconds, offer.UniqueId));
        Assert.Equal(
            (true, 2, 9, false, 60),
            (bank.Display, bank.Level, bank.Progression, bank.IsAvailable, bank.ExpireSeconds)
        );
    }

    [Fact]
    public void An_offer_of_an_unknown_kind_is_kept_plain_and_one_past_its_time_is_unavailable()
    {
        // Kind 7 is not recognised and E2FFFFFF is -30 seconds, which reads back as 0. The bytes
        // go through Hex.Decode and not Section, so this test makes no claim about writing such an
        // offer again.
        var offer = Hex.Decode("C6 01000000 01 | 01 07 05000000 E2FFFFFF 09000000").Offers.Slot1!;

        Assert.Equal((ShopOfferKind.None, 5, 0, false), (offer.Kind, offer.Id, offer.ExpireSeconds, offer.IsAvailable));
    }

    [Fact]
    public void Missions_and_achievements_keep_their_layouts()
    {
        // The mission chest (A6) is arena 2, three lock flags, an exists flag and 60 seconds. The
        // mission list (A7) has a one-byte count, while the achievement list (B0) has a four-byte
        // one. 100E0000 is 3600.
        var read = Section(
            InventorySections.Missions | InventorySections.AchievementsList,
            "A6 02 01 00 01 00 3C000000"
                + "A7 100E0000 01 | 14 0B000000 0A000000 0C000000 01 00 100E0000"
                + "B0 01000000 | 02 01000000 05000000 07000000 00 01 2A000000"
        );

        Assert.Equal([true, false, true], read.MissionChest.Locks.Values);
        Assert.Equal(
            (2, false, 60),
            (read.MissionChest.Arena, read.MissionChest.IsExists, read.MissionChest.NextChestTimeout)
        );
        var mission = read.MissionsList[MissionSlot.Medium];
        Assert.Equal(new(MissionType.EliminateSquad, goal: 10, progression: 12), mission);
        Assert.Equal((true, 3600), (mission.CanComplete, mission.RefreshTimer));
        Assert.Equal(
            [new(AchievementGroup.Wins, 1, 5, 7, IsClaimed: false, IsHidden: true, 42)],
            read.AchievementsList
        );
        Assert.Equal(5, read.AchievementsList[0].Goal);
    }

    [Fact]
    public void The_mystic_house_keeps_its_layout()
    {
        // Each deal is a slot, a timer, two flags and two sides of an exchange. A side starts with
        // its own tag: B5 for a simple resource, B6 for a colour, B7 for a card, and 00 for no
        // side at all. The card id takes four bytes here, CA000000, but one byte in the shop.
        var house = Section(
            InventorySections.MysticHouse,
            "B4 0A000000 14000000 02 | 01 1E000000 01 00 B5 03000000 02 B6 04000000 03"
                + "| 03 00000000 01 01 B7 02000000 04 CA000000 00"
        ).MysticHouse;

        Assert.Equal(
            (10, 20, 30),
            (house.RefreshTimer, house.DealConvertingTime, house.Deals[MysticHouseSlot.Slot1].Timer)
        );
        Assert.Equal(
            [
                new(
                    30,
                    true,
                    false,
                    new ResourceConvertSimple(3, SimpleResourceKind.ChestKeys),
                    new ResourceConvertColor(4, CardColor.Blue)
                ),
                new(0, true, true, new ResourceConvertCard(2, CardRarity.Rare, 202), null),
            ],
            house.Deals.Values
        );
    }

    [Fact]
    public void The_battle_pass_keeps_its_layout()
    {
        // Levels are numbered from 0, and each has a number, a flag, then a free and a paid
        // reward. A reward is a state byte, a kind byte and a body whose length depends on the
        // kind, so a wrong kind would shift everything after it. Kind 00 has no body and decodes
        // to null.
        var pass = Section(
            InventorySections.BattlePass,
            "C4 03000000 01 64000000 00 01 04000000 05000000 00 F4010000 03"
                + "| 00 01 | 03 01 FA000000 | 03 02 0B 100E0000"
                + "| 01 01 | 02 03 02 0F | 01 04 03"
                + "| 02 00 | 01 05 0F000000 | 01 00"
        ).BattlePass;

        Assert.Equal(
            (3, true, 100, false, true),
            (pass.Season, pass.IsSeen, pass.TimeLeft, pass.IsPaid, pass.ForceUnclaimed)
        );
        Assert.Equal((4, 5, 500), (pass.Progression, pass.Goal, pass.NextProgressSeconds));
        // Level 1 holds the one reward with state 2, and level 2 is the first whose flag is 0,
        // which agrees with the expected 1, 2 and 1.
        Assert.Equal((1, 2, 1), (pass.FirstClaimableLevel, pass.FirstLockedLevel, pass.Levels.UnclaimedCnt));
        IReward?[] bodies =
        [
            new RewardSimpleResource(SimpleResourceKind.Gold, 250),
            new RewardBooster(BoosterKind.DoubleColor, 3600),
            new RewardChest(2, ChestKind.BattlePass),
            new RewardAvatar(3),
            new RewardEmotion(15),
            null,
        ];
        Assert.Equal(bodies, pass.Levels.Values.SelectMany(level => new[] { level.Free.Body, level.Paid.Body }));
    }

    [Fact]
    public void Avatars_and_stickers_keep_their_layouts()
    {
        // The current avatar, 4, comes first, followed by the counted lists of unlocked ids (1 and
        // 4) and available ids (7).
        var avatars = Section(InventorySections.Avatars, "B9 04 | 02 01 04 | 01 07").Avatars;
        var emotions = Section(
            InventorySections.Emotions,
            "CB 03000000 07000000 0F000000 65000000 | 01 02 07000000"
        ).Emotions;

        Assert.Equal(
            [4, 1, 4, 7],
            avatars.Unlocked.Prepend(avatars.Current).Concat(avatars.Available).Select(a => a.Id)
        );
        Assert.Equal(7, emotions.Deck[EmotionsDeckSlot.Slot2].Id);
        // 7 is common and in the deck, 15 is epic, 101 is a phrase, and 16 is an epic one that is not owned.
        Assert.Equal([15], emotions.UnlockedWithoutDeck.Values.Select(emotion => emotion.Id));
        Assert.Equal(Enumerable.Range(1, 14).Except([7]), emotions.Locked.Values.Select(emotion => emotion.Id));
    }

    [Fact]
    public void The_small_sections_keep_their_layouts()
    {
        var subscriptions = Section(
            InventorySections.Subscriptions,
            "BE 01 | 01 01 | 01 02 | 01 01 05000000 | 01 02 06000000"
        ).Subscription;
        var challenge = Section(
            InventorySections.BattleChallenges,
            "C9 01 | 01000000 02 03000000 01000000"
        ).BattleChallenges.Top;
        // The rating must be a key of the design tables, since the decoder refuses others. It is
        // formatted as two hex digits for the low byte, so this first key has to stay below 256.
        var rating = Meta.TrophyRoad.Keys.First();
        var road = Section(InventorySections.TrophyRoad, $"CA F4010000 01 | {rating:X2}000000 02").TrophyRoad;

        // The 1000 gold is not in the bytes; they name just the subscription kind, and the prize
        // is worked out from that.
        Assert.Equal(1000, subscriptions.Prizes[SubscriptionKind.OneWeekEveryDayBonus].Gold);
        Assert.Equal(6, subscriptions.OfferNextSeconds[SubscriptionKind.OneWeekBonusOnly]);
        Assert.Equal(new(1, BattleChallengeStatus.Progressing, progression: 3, defeats: 1), challenge);
        Assert.Equal((500, rating), (road.MaxRating, road.UnclaimedList.Keys.Single()));
        Assert.Equal(60, Section(InventorySections.Boosts, "BF 01 01 15 3C000000").Boosts[BoosterKind.KeysSpeedUpx2]);
        Assert.True(Section(InventorySections.Ads, "C5 01 01 03 00000000").Ads.IsFreeChest);
        Assert.True(Section(InventorySections.OneTimeRewards, "C8 01 0C 01").OneTimeRewards.BuyChestTutorialPassed);
    }

    [Fact]
    public void Calendar_days_keep_their_layouts_and_fall_into_weeks()
    {
        // Here the tag tells what kind of day follows, and the next byte is the day id. The days
        // are 250 gold, 9 blue, two of card 202, a chest holding four of card 202, and for day 8 a
        // voucher.
        var read = Section(
            InventorySections.Monthly,
            "9C 01 FA000000 | 9B 02 09000000 03 | 99 03 02000000 CA | 9A 07 02 0A000000 01000000 01 CA 04000000 | 97 08 03 01 02"
        );

        ResourcesDrop[] prizes =
        [
            new GoldDrop(250),
            new ColorDrop(9, CardColor.Blue),
            new CardsDrop(2, 202),
            new ChestDrop(2, 10, 1, new() { [202] = 4 }),
        ];
        Assert.Equal(prizes, read.Monthly.Values.OfType<MonthlyDayClaimed>().Select(day => day.Prize));
        // A chest drop has no single amount, so it converts to 0 while the others give their
        // quantity.
        Assert.Equal([250, 9, 2, 0], prizes.Select(prize => prize.ToInt()));
        // Seven days make a week: day 7 is the Sunday of the current week, and day 8 the Monday of
        // Past_1.
        Assert.Equal(7, read.MonthlyWeeks[WeekNum.Current][WeekDay.Sunday].DayId);
        var monday = Assert.IsType<MonthlyDayVoucher>(read.MonthlyWeeks[WeekNum.Past_1][WeekDay.Monday]);
        Assert.Equal((MonthlyDayState.Unlocked, 2, new GoldVoucher(100)), (monday.State, monday.Level, monday.Voucher));
    }

    /// <summary>
    /// The expected texts are exact, so rewording a message means changing its row. Tag 3 is
    /// reported by name and tag 5 by number. The deck row fails because hero 7 was not read before
    /// it. The last row claims 2147483647 achievements and must stop after the tag and count, 5
    /// bytes. If nothing is thrown the message is null and the row fails.
    /// </summary>
    [Theory]
    [InlineData("03", "Unhandled deserialization offset: ads")]
    [InlineData("05", "Unhandled deserialization offset: 5")]
    [InlineData("8F 01 01 07", "Wrong deck building arguments. 1 : 7")]
    [InlineData("8E 01 FF 01", "Wrong Hero.Id : 255")]
    [InlineData("79 00000000", "The item bs_level names a row that the design tables lack.")]
    [InlineData("90 01 29 15 63 00000000 00000000 01000000 01", "Wrong params for Meta.ChestDrop: Silver, 99")]
    [InlineData("B9 00", "Wrong CurrentId argument for SetCurrent: 0")]
    [InlineData("CA 00000000 01 01000000 01", "Trophy road prize meta not found at rating.1")]
    [InlineData("CB 01000000 63000000", "Deserialization failed. Received Emotion Id:99 not found int Meta")]
    [InlineData("B0 FFFFFF7F", "The data ends inside an item, after 5 bytes.")]
    public void A_bad_stream_says_what_is_wrong(string bytes, string message) =>
        Assert.Equal(message, Record.Exception(() => Hex.Decode(bytes))?.Message);

    [Fact]
    public void Cut_mutated_and_random_bytes_fail_clearly_or_merge_whole()
    {
        // Both bounds are inclusive, so this serves as an index into LateGame and also as the
        // length of a cut that drops at least one byte.
        var at = Gen.Int[0, LateGame.Length - 1];
        var cut = at.Select(length => LateGame[..length]);
        var mutated = Gen.Select(at, Gen.Byte).Array[1, 3].Select(Mutate);
        var spliced = Gen.Select(at, Gen.Byte.Array[0, 40], (length, tail) => (byte[])[.. LateGame[..length], .. tail]);

        Gen.OneOf(cut, mutated, spliced, Gen.Byte.Array[0, 60]).Sample(DecodeAndMerge, iter: 10_000);
    }

    [Fact]
    public void A_value_too_large_for_its_field_is_refused_and_not_cut_down()
    {
        var inventory = new Inventory();
        // Card ids are written in one byte. Cut down to that, 300 would become 44 and turn into
        // another card without notice.
        inventory.Cards[300] = 1;

        Assert.Throws<OverflowException>(() => inventory.GetBytes(InventorySections.Cards));
    }

    [Fact]
    public void Section_names_and_codes_translate_both_ways()
    {
        Assert.Equal(["1", "144", "165"], Inventory.SectionCodes("Gold , Chests,Missions"));
        // The code of a section need not be a tag in its data: Missions is 165, while its items
        // above start with 166 and 167, and 166 translates to no section.
        Assert.Equal(InventorySections.Missions, InventorySectionCodes.SectionOf(165));
        Assert.Equal(InventorySections.None, InventorySectionCodes.SectionOf(166));
        // MissionsList is a property of the inventory and not a section name, so it is refused.
        Assert.Throws<InventoryPropertyException>(() => Inventory.SectionCodes("MissionsList"));
    }

    // Decodes the bytes, and checks that the writer gives them back.
    static Inventory Section(InventorySections section, string bytes)
    {
        var inventory = Hex.Decode(bytes);
        // This holds when the string lists its items in the writer's order and covers all that the
        // writer emits for the chosen sections.
        Assert.Equal(Hex.Bytes(bytes), inventory.GetBytes(section));
        return inventory;
    }

    static byte[] Mutate((int At, byte Value)[] changes)
    {
        // A copy is needed because LateGame is shared with other samples and tests.
        var bytes = LateGame.ToArray();
        foreach (var (at, value) in changes)
            bytes[at] = value;
        return bytes;
    }

    static void DecodeAndMerge(byte[] bytes)
    {
        // Stays null if the constructor throws, so a half-read inventory cannot reach the merge.
        Inventory? part = null;
        var before = GC.GetAllocatedBytesForCurrentThread();

        var failure = Record.Exception(() => part = new(bytes));

        // The limit applies to failed decodes too, so a huge count in damaged bytes must not lead
        // to a huge allocation. The counter is per thread, which keeps out the work of other
        // threads.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2_000_000);
        // A decode that succeeds must also merge without throwing. A failure has to be an
        // IOException, which includes EndOfStreamException, or exactly ArgumentException;
        // subclasses such as ArgumentOutOfRangeException count as accidents and fail the test.
        if (failure is null)
            new Inventory(LateGame).Merge(part!);
        else
            Assert.True(failure is IOException || failure.GetType() == typeof(ArgumentException), $"{failure}");
    }
}
