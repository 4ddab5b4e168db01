/*
 * Checks the engine that a host drives turn by turn through snapshots and player input in bytes. A
 * test builds an M3Engine on a drawn position with EngineOn, or on a full match with Begin, and
 * sends FightTurns through Play, which reloads the latest snapshot first. It then reads the
 * FightTurnResult, the fight's statistics and the Gameplay behind the engine. Fights start with
 * the bottom to move at turn number 2, so turn 3 is the first one played on a drawn position.
 */
using CsCheck;

namespace Velmora.GameEngineM3.Tests;

public sealed class M3EngineTests
{
    /// <summary>
    /// Row 0 gives the bottom one red path with a green beside it, row 1 holds a blocked cell, and
    /// the greens in row 6 belong to the top.
    /// </summary>
    const string Position = "6  g g g . .\n1  r # b . .\n0  r r r g r";

    /// <summary>
    /// The first byte is the turn number. Each later byte is a cell, with the row in its high digit
    /// and the column in its low one, so 60 61 62 is a path in the top's half. The refused paths
    /// are too short, in the wrong half, repeat a cell, skip one, mix colours, cross the blocked
    /// cell or leave the board.
    /// </summary>
    [Theory]
    [InlineData("03 00 01 02", false, true, 3)]
    [InlineData("03 00 01", false, false, 0)]
    [InlineData("03 60 61 62", false, false, 0)]
    [InlineData("03 00 01 00", false, false, 0)]
    [InlineData("03 01 02 04", false, false, 0)]
    [InlineData("03 01 02 03", false, false, 0)]
    [InlineData("03 00 10 11", false, false, 0)]
    [InlineData("03 04 05 06", false, false, 0)]
    [InlineData("03 FD FE FF", true, true, 0)]
    [InlineData("03 00 01 02", true, true, 3)]
    [InlineData("", false, true, 0)]
    [InlineData(null, false, true, 0)]
    public void Only_a_legal_path_is_matched_and_anything_else_passes_the_turn(
        string? input,
        bool expired,
        bool valid,
        int matched
    )
    {
        var engine = EngineOn(new(Position));
        var received = input is null ? null : M3PlayerInput.FromBytes(Convert.FromHexString(input.Replace(" ", "")));
        var result = Play(engine, new(3, received) { isExpired = expired });

        Assert.Equal((valid, expired, false), (result.isValid, result.isExpired, result.isFightOver));
        // A refused path comes back as an empty move, so the result tells the host what was really
        // played.
        Assert.Equal((matched, matched), (result.PlayerInput.Move.Count, engine.Stats.BottomPlayer.Colors.Sum));
        // Each case uses up the turn, even a refused path.
        Assert.Equal((3, false), (engine.Game.turnNumber, engine.Game.isBottomTurn));
    }

    [Fact]
    public void No_input_makes_a_turn_throw() =>
        Gen.OneOf(Gen.Byte.Array[0, 40], Gen.Byte[0, 0x24].Array[0, 6])
            .Sample(
                bytes =>
                    Assert.True(
                        Play(EngineOn(new(Position)), new(3, M3PlayerInput.FromBytes(bytes)))
                            is { isValid: true }
                                or { PlayerInput.Move.Count: 0 }
                    ),
                iter: 2000
            );

    [Fact]
    public void A_bad_snapshot_makes_the_turn_invalid_and_leaves_the_battle_alone()
    {
        var engine = EngineOn(new(Position));
        byte[] before = engine.Game.Snapshot();
        // Cutting off the last 20 bytes leaves a snapshot that begins well but cannot be read to
        // its end. PlayTurn is called directly because Play sets the bytes itself.
        engine.GameContext.SetBytes(Battles.Start(1).Snapshot()[..^20]);

        Assert.False(engine.PlayTurn(new(8)).isValid);
        Assert.Equal(before, engine.Game.Snapshot());
    }

    [Fact]
    public void Two_expiries_in_a_row_end_the_fight_for_the_side_to_move()
    {
        var engine = EngineOn(new(Position));
        // The played turn 4 breaks the row, so the expiry of turn 3 no longer counts. Turns 5 and
        // 6 are the two in a row.
        bool[] expiries = [true, false, true, true];
        Assert.Equal(
            [false, false, false, true],
            expiries.Select((expired, i) => Play(engine, new(3 + i) { isExpired = expired }).isFightOver).ToList()
        );
        // Turn 6 is the top's, so the top wins although its own time ran out. That turn is not
        // played, which leaves the number at 5.
        Assert.Equal(
            (FightOverState.TopWon, true, 5),
            (engine.Stats.OverState, engine.Stats.IsDobleExpiredFightOver, engine.Game.turnNumber)
        );
    }

    [Fact]
    public void A_draw_is_recorded_as_one()
    {
        Scene scene = new(Position);
        (scene.Fight.BottomHP, scene.Fight.TopHP) = (0, 6);
        var engine = EngineOn(scene);

        Assert.True(Play(engine, new(3, new() { Move = Scene.Path((0, 0), (1, 0), (2, 0)) })).isFightOver);
        Assert.Equal(FightOverState.Draw, engine.Stats.OverState);
    }

    [Fact]
    public void The_debug_text_tells_the_last_turn_its_input_as_played_and_its_result()
    {
        var engine = EngineOn(new(Position));
        // Each call plays one more turn on the same engine, so the texts below depend on their
        // order.
        string Text(FightTurn turn)
        {
            Play(engine, turn);
            return engine.GetDebugInfo();
        }
        var redRow = Scene.Path((0, 0), (1, 0), (2, 0));

        Assert.Equal(
            "FightTurn is nullM3PlayerInput is nullFightTurnResult: False False False \n",
            engine.GetDebugInfo()
        );
        Assert.Equal(
            "FightTurn: 3 False False 0 \nM3PlayerInput: True [len =  3 [0, 0] [1, 0] [2, 0] ] \n"
                + "FightTurnResult: True False False \n",
            Text(new(3, new() { Move = redRow }))
        );
        // The red row lies in the bottom's half and turn 4 is the top's, so the move is refused
        // and shown as empty.
        Assert.Equal(
            "FightTurn: 4 False False 0 \nM3PlayerInput: True [Empty move] \nFightTurnResult: False False False \n",
            Text(new(4, new() { Move = redRow }))
        );
        // The result's flags are printed as valid, fight over, expired, so the last True is the
        // expiry.
        Assert.Equal(
            "FightTurn: 5 True False 0 \nM3PlayerInput is nullFightTurnResult: True False True \n",
            Text(new(5) { isExpired = true })
        );
        // One byte over MaxLength makes the input itself invalid, which its own flag shows as
        // False.
        Assert.Equal(
            "FightTurn: 6 False False 0 \nM3PlayerInput: False [Empty move] \nFightTurnResult: False False False \n",
            Text(new(6, M3PlayerInput.FromBytes(new byte[M3PlayerInput.MaxLength + 1])))
        );
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, -1)]
    [InlineData(3, 0)]
    public void A_match_sets_the_heroes_up_and_only_an_easy_bot_is_handicapped(int difficulty, int favour)
    {
        var match = Match(difficulty);
        var game = Begin(match).Game;
        var blue = match.TopPlayer.Deck[CardColor.Blue];

        Assert.Equal((favour, 70, true), (game.EasyBotFavour, game.tankFight.TopHP, game.playerTop.isBot));
        // Blue has index 2 in both arrays, and a hero's Id doubles as the number of its ability.
        Assert.Equal(
            ((AbilitiesEnum)blue.Id, blue.Current.Multiplier),
            (game.playerTop.abilities[2], game.playerTop.heroMultipliers[2])
        );
    }

    [Fact]
    public void A_fights_inputs_replayed_on_its_first_snapshot_pass_through_all_its_signatures()
    {
        var engine = Begin(Match(botDifficulty: 1));
        // The replay starts from the engine's first snapshot and afterwards receives only the
        // recorded moves, so any step that depends on something else shows up as a different
        // signature.
        var replay = Battles.Restore(engine.GameContext.GetBytes());
        FightTurnResult result;
        do
        {
            int turn = replay.turnNumber + 1;
            result = Play(engine, new(turn) { MakeBotTurn = true, BotDiffuculty = turn % 2 == 1 ? 3 : 1 });
            // This has to come before DoTurn: the replay still stands where the engine stood
            // before its latest turn.
            Assert.Equal(replay.GetSignature(), engine.GameContext.preLastMadeTurnSignature);

            // The move goes through its byte form, so the test covers the stored format as well as
            // the rules.
            var recorded = M3PlayerInput.FromBytes(result.PlayerInput.GetBytes());
            replay.DoTurn(recorded.Move);
            // The limit of 100 turns keeps a fight that never ends from hanging the test, and the
            // next check then fails.
            Assert.Equal((turn, replay.GetSignature()), (recorded.TurnNum, engine.GameContext.Signature));
        } while (!result.isFightOver && replay.turnNumber < 100);

        Assert.True(result.isFightOver);
        Assert.Equal(replay.stats.bottom.Matches, engine.Stats.BottomPlayer.Matches);
    }

    static FightMatch Match(int botDifficulty)
    {
        static FightPlayer Player(bool isBot)
        {
            FightPlayer player = new() { HP = 70, IsBot = isBot };
            // DistinctBy keeps the first hero of each colour, so every colour's place in the deck
            // is filled once.
            foreach (var hero in Meta.Hero.Values.DistinctBy(hero => hero.Color))
                player.Deck[hero.Color] = new(hero.Id, level: 3);
            return player;
        }

        return new()
        {
            BottomPlayer = Player(isBot: false),
            TopPlayer = Player(isBot: true),
            BotDifficulty = botDifficulty,
        };
    }

    static M3Engine Begin(FightMatch match)
    {
        M3Engine engine = new(new());
        engine.LetTheFightBegin(match, seed: 7);
        return engine;
    }

    static M3Engine EngineOn(Scene scene) => new(scene.Game);

    /// <summary>Plays a turn as a host does: from the latest snapshot.</summary>
    static FightTurnResult Play(M3Engine engine, FightTurn turn)
    {
        engine.GameContext.SetBytes(engine.GameContext.GetBytes());
        return engine.PlayTurn(turn);
    }
}
