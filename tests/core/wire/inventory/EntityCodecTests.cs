/*
 * Pins the byte layout of drops, chests and results. AssertLayout checks a record against
 * handwritten bytes in both directions, since a mere round trip would miss a mistake that reader
 * and writer share. Four-byte numbers have their low byte first, and bars in the hex strings only
 * separate fields for the eye. A last test feeds random bytes to the readers.
 */
using CsCheck;

namespace Velmora.Tests;

public sealed class EntityCodecTests
{
    /// <summary>
    /// Must match HalfOpenChest: 15 is 21, the silver kind, then come level 2, later 64000000 for
    /// the progression of 100 and 07000000 for uniq.
    /// </summary>
    const string SilverChest = "15 02 2C010000 64000000 07000000 01 0A000040 03";

    [Fact]
    public void A_chest_drop_of_hero_202_names_hero_202()
    {
        // Hero ids are unsigned bytes: 202 is CA, which would be -54 if read as signed.
        var drop = new ChestDrop(5, 100, 2, new() { [202] = 3, [7] = 1 });

        AssertLayout(
            drop,
            "05 64000000 02000000 02 | CA 03000000 | 07 01000000",
            r => r.ReadChestDrop(),
            w => w.Write(drop)
        );
    }

    [Fact]
    public void A_chest_packs_its_locks_and_its_prize()
    {
        var chest = HalfOpenChest();

        AssertLayout(chest, SilverChest, r => r.ReadChest(), w => w.Write(chest));
        Assert.Equal([true, false, true], new WireReader(Hex.Bytes(SilverChest)).ReadChest().Unlock.Locks.Values);
    }

    [Fact]
    public void A_fight_drop_has_its_slot_between_the_boosters_and_their_count()
    {
        // After the four colors come the booster count 01, the slot 2A, the booster 0B and then
        // the chest.
        var drop = new FightDrop(true, 5, 1, new(1, 30), new(1, 2, 3, 4), ChestSlot.Battle_2, HalfOpenChest())
        {
            Boosts = [BoosterKind.DoubleColor],
        };

        AssertLayout(
            drop,
            "01 05000000 01 01 1E000000 01000000 02000000 03000000 04000000 | 01 2A 0B |" + SilverChest,
            r => r.ReadFightDrop(),
            w => w.Write(drop)
        );
    }

    [Fact]
    public void A_lost_fight_carries_signed_changes_and_no_chest()
    {
        // Signed values are in two's complement: -1 is FF in one byte, and -20 is ECFFFFFF in
        // four. The slot byte is 00, and no chest follows it.
        var drop = new FightDrop(false, 0, 0, new(-1, -20), new(0));

        AssertLayout(
            drop,
            "00 00000000 00 FF ECFFFFFF 00000000 00000000 00000000 00000000 | 00 00",
            r => r.ReadFightDrop(),
            w => w.Write(drop)
        );
    }

    [Fact]
    public void A_pack_drop_has_a_one_byte_avatar()
    {
        // The avatar takes one byte here but four in a pending drop, so the two layouts can't
        // share that step.
        var drop = new PackDrop
        {
            Gold = 1,
            Gems = 2,
            Avatar = new(3),
            Boosts = new() { [BoosterKind.KeysSpeedUpx2] = 60 },
            ChestDrop = new(4, 5, 6),
            Emotion = Meta.Emotions[7],
        };

        AssertLayout(
            drop,
            "01000000 02000000 03 | 01 15 3C000000 | 04 05000000 06000000 00 | 07000000",
            r => r.ReadPackDrop(),
            w => w.Write(drop)
        );
        Assert.Equal(7, new WireReader(new WireWriter().Write(drop).ToArray()).ReadPackDrop().Emotion?.Id);
    }

    [Fact]
    public void A_pending_drop_has_a_four_byte_avatar_and_cards_of_its_kind()
    {
        var reroll = new RerollCards { Rerolls = 1, [0] = new(202, 9) };
        reroll.Replacements[CardRarity.Rare] = [202];
        (IPendingCards Cards, string Bytes)[] offers =
        [
            (new SimpleCards { [202] = 9 }, "01 01 | 01 CA 09000000"),
            (new ChooseCards { [2] = new(9, 202, 5) }, "0B 0B | 01 02 09000000 CA 05"),
            (reroll, "0C 0C | 01 01 00 CA 09000000 | 01 04 01 CA"),
        ];

        foreach (var (cards, bytes) in offers)
        {
            var drop = new PackPendingDrop(9, new(ChestKind.ShopChoose, 4, 5, 6, cards))
            {
                Gold = 1,
                Gems = 2,
                Avatar = new(3),
            };
            AssertLayout(
                drop,
                "01 09000000 01000000 02000000 03000000 00 | 29 04 05000000 06000000 |" + bytes,
                r => r.ReadPackPendingDrop(),
                w => w.Write(drop)
            );
        }
    }

    [Fact]
    public void Subscription_and_challenge_results_keep_their_layouts()
    {
        // The result stores only the challenge's number, 02000000, so the reader is given the
        // challenges to find the entry itself.
        var challenges = new InventoryBattleChallenges();
        challenges.Set(new(2, BattleChallengeStatus.Progressing, 0, 1));
        var result = new FightResultBattleChallenge(challenges.Top, false, -1, 1, new(1, 2, 3, 4));
        var prize = new SubscriptionDrop(1, 2, -1);

        AssertLayout(prize, "01000000 02000000 FFFFFFFF", r => r.ReadSubscriptionDrop(), w => w.Write(prize));
        AssertLayout(
            result,
            "02000000 00 FF 01 01000000 02000000 03000000 04000000",
            r => r.ReadFightResultBattleChallenge(challenges),
            w => w.Write(result)
        );
    }

    [Fact]
    public void Flags_and_counts_are_signed_in_entities_but_not_in_the_inventory_itself()
    {
        // C8 is 200 unsigned but -56 signed. Inside an entity it is therefore no flag that is set,
        // and as a count it gives no cards; the inventory's own boost flag takes it as set.
        Assert.False(Hex.Decode("C7 C8").PendingDrop.IsAvailable);
        Assert.Empty(new WireReader(Hex.Bytes("01 00000000 00000000 C8")).ReadChestDrop().Cards);
        Assert.True(Hex.Decode("BF C8 00").Boosts.HasValue);

        // 128 cards are one more than a signed byte can count, so the writer throws instead of
        // wrapping to -128.
        var tooMany = new ChestDrop(1, 0, 0, new(Enumerable.Range(0, 128).ToDictionary(id => id)));
        Assert.Throws<OverflowException>(() => new WireWriter().Write(tooMany));
    }

    [Fact]
    public void Random_bytes_give_a_record_or_a_clear_error()
    {
        Func<WireReader, object>[] readers =
        [
            r => r.ReadFightDrop(),
            r => r.ReadPackDrop(),
            r => r.ReadPackPendingDrop(),
            r => r.ReadBattlePassReward(),
        ];
        // Mostly the small values that kinds and counts have, so that reads get past the first fields.
        var bytes = Gen.Frequency((5, Gen.Const((byte)0)), (4, Gen.Byte[1, 12]), (1, Gen.Byte)).Array[0, 80];

        // Running out of bytes, bad arguments and unknown keys are clear errors. Another
        // exception, such as a null reference or an index out of range, fails the test.
        Gen.Select(Gen.Int[0, readers.Length - 1], bytes)
            .Sample(
                (reader, data) =>
                    Record.Exception(() => readers[reader](new(data)))
                        is null
                            or IOException
                            or ArgumentException
                            or KeyNotFoundException,
                iter: 10_000
            );
    }

    /// <summary>
    /// Builds a new chest for each call, because its unlock state can be changed. A change here
    /// needs the same change in SilverChest.
    /// </summary>
    static ResourceChest HalfOpenChest()
    {
        var chest = ResourceChest.Sealed(ChestKind.Silver, level: 2, uniq: 7);
        (chest.Unlock.Locks[2], chest.Unlock.Progression) = (false, 100);
        (chest.Unlock.HasPrizeLock, chest.Unlock.PrizeLock) = (true, 3);
        return chest;
    }

    /// <summary>
    /// T needs equality by value, as the record that is read is a new object.
    /// </summary>
    static void AssertLayout<T>(T record, string bytes, Func<WireReader, T> read, Func<WireWriter, WireWriter> write)
    {
        var reader = new WireReader(Hex.Bytes(bytes));
        Assert.Equal(record, read(reader));
        // Without this, a reader that stops before the last field could pass.
        Assert.True(reader.AtEnd);
        Assert.Equal(Hex.Bytes(bytes), write(new()).ToArray());
    }
}
