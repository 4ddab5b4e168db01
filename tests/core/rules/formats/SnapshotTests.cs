/*
 * Pins down how a battle is written to bytes, digested and read back, and what a load must refuse.
 * The layout and signature tests compare the fixed battle from SmallBattle with hand-written hex,
 * so a change to that battle changes both expectations. The loading tests start from Samples,
 * played-out battles that the tests share and must not alter. Random damage and random effects go
 * through a load, and what is accepted is then played by bots in PlayOn. The last tests cover the
 * player's input, which has its own byte form inside the snapshot header.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;

namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

public sealed class SnapshotTests
{
    /// <summary>
    /// Seeds 0 to 29, each played for 14 turns. The arrays are shared, so a test that damages one
    /// has to copy it first.
    /// </summary>
    static readonly byte[][] Samples =
    [
        .. Enumerable.Range(0, 30).Select(seed => Battles.After(turns: 14, seed).Snapshot()),
    ];

    [Fact]
    public void A_snapshot_is_laid_out_byte_for_byte_as_the_peers_expect()
    {
        var game = SmallBattle();
        M3Context context = new(game)
        {
            Signature = "S",
            preLastMadeTurnSignature = "P",
            lastMadeTurnInput = new() { TurnNum = 2, Move = Scene.Path((3, 7)) },
        };

        // Numbers are little-endian, so the top base's -3 is FDFFFFFF, and short texts follow a
        // length byte, so "S" is 0153. The cells run column by column from row 0: the first column
        // holds the two given tokens and eight plain ones, and the other four columns repeat one
        // pattern of ten. The avatar 70,000 keeps only its low 16 bits: 70,000 - 65,536 = 4,464,
        // written 7011.
        string expected = string.Concat(
            "0200 0153 0200 0273 0150",
            "00 01000000 FFFFFFFF 01000000 00000000 0C 02000000 0C" + Hex("Velmora.Core"),
            "05 01000000 13"
                + Hex("Velmora.RandomState")
                + "04000000 027330 027331 027332 027333 00000000 08080808 02000000",
            "01000000 FEFFFFFF 03000000 04000000 0B",
            "01 1E000000 FDFFFFFF 1E000000 1E000000",
            "0100 03020101 0100 4B020200 07000200",
            "1E000000 020000 020000 02CA06 020000 7011 80841E00 01 02C3A9 00",
            "1E000000 010000 010000 010000 010000 0000 00000000 00 00 01",
            "0000 0500",
            "90 0000 0500 0300 0000 01 0602FF  A2 CA02 00  8400 8400 8400" + Repeat("0400", 5),
            Repeat(Repeat("8400", 5) + Repeat("0400", 5), 4),
            "FF 00 04 04" + Hex("1.42")
        );
        // The spaces only group the digits for the reader. ToHexString gives capitals, so the
        // literals above must use them too.
        Assert.Equal(expected.Replace(" ", ""), Convert.ToHexString(context.GetBytes()));
    }

    [Fact]
    public void The_signature_digests_the_turn_the_bases_the_cells_and_the_generator()
    {
        // Cells shrink to one byte here unless they carry more, and the generator enters as the
        // UTF-8 text of its JSON, so renaming or reordering s0 to s3 would change each signature.
        string signed =
            "0200 1E000000 FDFFFFFF 90 0500 0300 0000 A2 848484 0404040404"
            + Repeat("8484848484 0404040404", 4)
            + "1E"
            + Hex("""{"s0":1,"s1":-2,"s2":3,"s3":4}""");
        Assert.Equal(
            Convert.ToHexString(MD5.HashData(Convert.FromHexString(signed.Replace(" ", "")))),
            SmallBattle().GetSignature()
        );
    }

    [Fact]
    public void The_header_is_read_without_a_battle()
    {
        M3Context written = new(SmallBattle())
        {
            Signature = "after",
            preLastMadeTurnSignature = "before",
            lastMadeTurnInput = M3PlayerInput.FromBytes([2, 0x73]),
        };
        // This context has no game, so the three header fields must be readable without one.
        M3Context read = new();
        read.SetBytes(written.GetBytes());
        Assert.Equal((2, "after", "before"), (read.TurnNoGameEngine, read.Signature, read.preLastMadeTurnSignature));
        // The byte 0x73 holds the column in its low four bits and the row in its high four, which
        // gives (3, 7).
        Assert.Equal([new(3, 7)], read.lastMadeTurnInput!.Move.points);

        // The same context is read into again, which shows that a failed read clears the earlier
        // turn, signature and input instead of leaving them behind.
        read.SetBytes(null);
        Assert.Equal((-1, "", null), (read.TurnNoGameEngine, read.Signature, read.lastMadeTurnInput));
        Assert.StartsWith("Context (length = 0) parse exception: ", read.Error);
    }

    [Fact]
    public void Only_the_version_may_be_missing_from_the_end()
    {
        var (game, snapshot) = (Battles.Restore(Samples[0]), Samples[1]);
        // The version is the last field: one length byte and four characters, as in "1.42", make 5
        // bytes.
        int withoutVersion = snapshot.Length - 5;
        foreach (int length in Enumerable.Range(0, snapshot.Length).Where(length => length != withoutVersion))
        {
            // One game serves for all the lengths, so a refused load that left anything behind
            // would show at once in the comparison below.
            Assert.False(game.Load(snapshot[..length]).IsValid);
            Assert.Equal(Samples[0], game.Snapshot());
        }
        // This load succeeds and replaces the battle, so it has to come after the refusals. Saving
        // again writes the version back, which is why the whole snapshot is expected.
        Assert.Equal("unknown", game.Load(snapshot[..withoutVersion]).Version);
        Assert.Equal(snapshot, game.Snapshot());
    }

    /// <summary>
    /// Both hex strings of a pair have the same length, so later fields keep their place and only
    /// the named fault can cause the refusal.
    /// </summary>
    [Theory]
    [InlineData("a wild unit", "90000005", "94000005")]
    [InlineData("a wild special", "A2CA02", "A4CA02")]
    [InlineData("a sixth colour", "CA020084", "CA020085")]
    [InlineData("an unknown special", "A2CA02", "A2CB02")]
    [InlineData("a wild prisoner", "4B020200070002", "4B020200070004")]
    [InlineData("another class of random state", "52616E646F6D", "52616E736F6D")]
    public void What_the_rules_cannot_play_on_is_refused(string fault, string sound, string damaged)
    {
        // If the layout changes and the sound bytes are no longer found, nothing is replaced, the
        // load succeeds and the test fails.
        string snapshot = Convert.ToHexString(SmallBattle().Snapshot()).Replace(sound, damaged);
        Assert.False(new Gameplay().Load(Convert.FromHexString(snapshot)).IsValid, fault);
    }

    [Fact]
    public void A_damaged_snapshot_is_refused_whole_or_else_can_be_played_on() =>
        Gen.Select(AnyOf(Samples), Gen.Select(Gen.Int[0, 2000], Gen.Byte).Array[1, 4])
            .Sample(
                (sample, damage) =>
                {
                    // The copy keeps the shared sample intact. Positions go up to 2000 and wrap
                    // round the length, and a drawn value may equal the old byte, so an accepted
                    // load is no failure in itself.
                    byte[] damaged = [.. sample];
                    foreach (var (at, value) in damage)
                        damaged[at % damaged.Length] = value;

                    var game = Battles.Restore(Samples[0]);
                    if (game.Load(damaged).IsValid)
                        PlayOn(game);
                    else
                        Assert.Equal(Samples[0], game.Snapshot());
                },
                iter: 3000
            );

    [Fact]
    public void Any_effect_on_any_token_can_be_played_on()
    {
        // Columns 0 to 4 and rows 0 to 9 cover the board of 50 cells; both ends of each range are
        // included.
        var effect = Gen.Select(Gen.Int[0, 4], Gen.Int[0, 9], AnyOf(Battles.Abilities), Gen.Int[-2, 2]);
        Gen.Select(AnyOf(Samples), effect.Array[1, 60], AnyOf(Battles.Abilities))
            .Sample(
                (sample, effects, special) =>
                {
                    var game = Battles.Restore(sample);
                    foreach (
                        var (column, row, ability, usages) in effects.Where(it => !game[it.Item1, it.Item2].IsWild)
                    )
                    {
                        // The usages also vary the token: -2 makes a tank with no health, 0 leaves
                        // 2 health and puts the drawn ability itself in the special, and 2 gives 4
                        // health.
                        var token = game[column, row];
                        (token.isTank, token.healthPoints) = (token.isTank || usages < 0, usages + 2);
                        (token.isSpecial, token.specialAbility, token.specialPower) = (
                            true,
                            usages == 0 ? ability : special,
                            2
                        );
                        // Some abilities have no token effect; the token then keeps just its
                        // changed health and special.
                        if (AbilityDeserializeHelper.CreateTokenEffect(ability) is not { } created)
                            continue;
                        created.Init(usages, token, 1, ability);
                        token.AddEffect(created, TokenData.SameEffectAction.Add);
                    }
                    // Going through a snapshot means the bots play on effects that were rebuilt
                    // from bytes, not on the objects added above.
                    PlayOn(Battles.Restore(game.Snapshot()));
                },
                iter: 3000
            );
    }

    [Fact]
    public void Bytes_longer_than_any_path_leave_an_invalid_input_without_a_move_until_one_is_set()
    {
        // One byte is the turn and the rest are points, so the longest input holds 50, one for
        // each cell. Zero bytes read as (0, 0) repeated, which this level does not refuse.
        var longest = M3PlayerInput.FromBytes(new byte[M3PlayerInput.MaxLength]);
        var tooLong = M3PlayerInput.FromBytes(new byte[M3PlayerInput.MaxLength + 1]);
        Assert.Equal((true, 50), (longest.IsValid, longest.Move.Count));
        Assert.Equal((false, 0, 0, "Empty move"), (tooLong.IsValid, tooLong.Move.Count, tooLong.TurnNum, $"{tooLong}"));
        Assert.Equal("[Empty move]", new M3PlayerInput().ToString());

        tooLong.Move = Scene.Path((1, 2));
        Assert.Equal((true, "[len =  1 [1, 2] ]"), (tooLong.IsValid, tooLong.ToString()));
    }

    /// <summary>
    /// A point is row times 16 plus column: (2, 3) gives 0x32. The turn stops at 255, so 300
    /// becomes FF and does not wrap to 2C. A coordinate of 16 does not fit four bits, and then, as
    /// with no move, nothing is written.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 2, 3, 2, 4, 3, 5 }, "07324253")]
    [InlineData(300, new[] { 15, 15 }, "FFFF")]
    [InlineData(7, new[] { 16, 0 }, "")]
    [InlineData(7, new int[0], "")]
    public void An_input_is_its_turn_and_a_byte_for_each_point(int turn, int[] coordinates, string bytes)
    {
        M3PlayerInput input = new()
        {
            TurnNum = turn,
            Move = new(coordinates.Chunk(2).Select(pair => new Point(pair[0], pair[1]))),
        };
        Assert.Equal(bytes, Convert.ToHexString(input.GetBytes()));
        Assert.Equal(bytes == "" ? [] : input.Move.points, M3PlayerInput.FromBytes(input.GetBytes()).Move.points);
    }

    /// <summary>
    /// Both bounds are inclusive, hence the - 1; the array must not be empty.
    /// </summary>
    static Gen<T> AnyOf<T>(T[] items) => Gen.Int[0, items.Length - 1].Select(index => items[index]);

    /// <summary>
    /// Bot 1 plays three turns and bot 2 the fourth. A new bot is initialised on the current board
    /// before it is asked for a move, and the board is verified after each turn.
    /// </summary>
    static void PlayOn(Gameplay game)
    {
        for (int turn = 0; turn < 4; turn++)
        {
            var ai = BotsContainer.GetBot(turn == 3 ? 2 : 1);
            ai.Init(game);
            game.DoTurn(ai.GetMove());
            Assert.True(game.VerifyBoard());
        }
    }

    static Gameplay SmallBattle()
    {
        var scene = new Scene("1  b* . . . .\n0  R5+3 . . . .", AbilityTerrorist)
            .Give(0, 0, AbilityPhoenix)
            .GiveBase(isBottom: true, AbilityShield)
            .GiveBase(isBottom: false, AbilityJail, usages: 2);
        ((BaseEffectJail)scene.Fight.topBaseEffects[0]).Prisoner = new(Hp: 7, Color: 2, IsCreatedBottom: false);

        var (game, player) = (scene.Game, scene.Game.playerBot);
        // Four different numbers, one of them negative, make a swapped order or a lost sign
        // visible in the expected bytes.
        game.Random.State = new(1, -2, 3, 4);
        (game.tankFight.TopHP, game.stats.WildsGeneratedTop, game.EasyBotFavour, game.playerTop.isBot) = (
            -3,
            5,
            -1,
            true
        );
        (player.abilities[2], player.rarities[2]) = (AbilityTerrorist, CardRarity.Legendary);
        (player.AvatarId, player.Rating, player.IsColoredDisplayName, player.DisplayName) = (
            70_000,
            2_000_000,
            true,
            "é"
        );
        return game;
    }

    static string Hex(string text) => Convert.ToHexString(Encoding.UTF8.GetBytes(text));

    static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));
}
