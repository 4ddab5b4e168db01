/*
 * Brings about, one by one, the situations in which the rules write to their log, and checks the
 * kind and the wording of the line. Each case holds the expected kind, the start of the line and
 * an action that causes it, and many actions also check the state that is left behind. Messages
 * are collected in a list for as long as RulesLog.Listen is in force. The last two tests check the
 * opposite, that looking ahead and ordinary play stay silent.
 */
namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

/// <summary>The lines that the rules log where they mend a position or give up on a step.</summary>
public sealed class RulesLogTests
{
    /// <summary>
    /// Only the names go to the theory, which looks the rest up in Cases.
    /// </summary>
    public static TheoryData<string> Situations => [.. Cases.Keys];

    /// <summary>
    /// Line is only the beginning of the message, so a case may leave out an ending that varies.
    /// </summary>
    static readonly Dictionary<string, (RulesLogKind Kind, string Line, Action Arise)> Cases = new()
    {
        ["a board with a hole"] = (
            RulesLogKind.Error,
            "token at 2.7 is null",
            () =>
            {
                Scene scene = new("");
                // Column by column: the hole in column 3 comes later, though its row is lower.
                (scene.Game.board[3][1], scene.Game.board[2][7]) = (null, null);
                // The board is indexed by column and then row, so the hole at board[2][7] is the
                // 2.7 of the message.
                Assert.False(scene.Game.VerifyBoard());
            }
        ),
        ["a side that no token can give a move"] = (
            RulesLogKind.Error,
            "Error: !changesDone",
            () =>
            {
                // Zones keep any two tokens from matching, and wilds behind the front row cannot reach past it.
                Scene scene = new("4  r g b y r\n3  g b y r g\n2  b y r g b\n1  y r g b y\n0  r g b y r");
                foreach (var token in scene.Tokens.Where(scene.Game.IsBottomRow))
                    scene.Give(token.column, token.row, AbilityZone);
                // Ensure is expected to give up here: it returns, logs the line, and the side
                // still has no move.
                MoveGuarantee.Ensure(scene.Game, []);
                Assert.False(scene.Game.movesFinder.HasMove(isBotTurn: true));
            }
        ),
        ["a phoenix of no power"] = (
            RulesLogKind.Error,
            "ERROR: phoenix token.healthPoints <= 0 0",
            () =>
            {
                Scene scene = new("0  R0 . . . .", filler: Scene.Rubble);
                var phoenix = AbilityDeserializeHelper.CreateTokenEffect(AbilityPhoenix)!;
                // Scene.Give always sets a power of 2, so the effect is made by hand to get a
                // power of 0.
                phoenix.Init(AbstractTokenEffect.Permanent, scene.Game[0, 0], 0, AbilityPhoenix);
                scene.Game[0, 0].AddEffect(phoenix, TokenData.SameEffectAction.Add);
                scene.Pass();
                // The unit drawn with 0 hit points stands at 1 after the turn, with one effect on
                // it.
                scene.Has(0, 0, "R1'");
            }
        ),
        ["a random match in a half of units and specials only"] = (
            RulesLogKind.Error,
            "rnd match break 0",
            () =>
                Scene.Fire(
                    AbilityRandomMatch,
                    """
                    4  b* b* b* b* b*
                    3  b* b* b* b* b*
                    2  b* b* b* b* b*
                    1  b* b* b* b* b*
                    0  r* r  r  b* b*
                    """,
                    Scene.Rubble
                )
        ),
        ["a sabotage, told with the unit that it came from"] = (
            RulesLogKind.Warning,
            "fromToken [2, 0] = 0     True False 6 None",
            () =>
            {
                // The match leaves its unit on the last cell of the path, hence [2, 0], and three
                // cells at the heroes' power of 2 make the 6.
                Scene scene = new("5  .  .  . b* .\n0  r* r r .  .", AbilitySabotage);
                scene.Watch();
                scene.Play();
            }
        ),
        ["a snapshot with an effect that no unit can carry"] = (
            RulesLogKind.Error,
            "INVALID TOKEN EFFECT AbilityHeal",
            () =>
            {
                var game = new Scene("0  R5 . . . .", filler: Scene.Rubble).Give(0, 0, AbilityZone).Game;
                byte[] bytes = game.Snapshot();
                // The effect's record: its ability, power 2 and lasting for ever.
                int record = bytes.AsSpan().IndexOf(new byte[] { (byte)AbilityZone, 2, 0xFF });
                // Only the ability byte changes. The search relies on the order ability, power,
                // usages; if that no longer matched, the index would be -1 and this line would
                // throw.
                bytes[record] = (byte)AbilityHeal;
                // Restore itself asserts that loading reports no error, so the unusable effect is
                // dropped without failing the load.
                var restored = Battles.Restore(bytes);
                Assert.Empty(restored[0, 0].Effects);
            }
        ),
        ["a battle whose specials all get one ability"] = (
            RulesLogKind.Warning,
            "DEV_FORCE_ABILITY AbilityLightning",
            () =>
            {
                // Set before Init, since the warning is written during Init.
                Gameplay game = new() { DEV_FORCE_ABILITY = AbilityLightning };
                game.Init();
            }
        ),
        ["a bot's turn, which comes without input"] = (
            RulesLogKind.Info,
            "Turn.PlayerInput is null",
            () =>
            {
                M3Engine engine = new(new Scene("0  r r r . .").Game);
                engine.GameContext.SetBytes(engine.GameContext.GetBytes());
                // The missing input is worth only a note, and the turn still counts as valid.
                Assert.True(engine.PlayTurn(new(1) { MakeBotTurn = true, BotDiffuculty = 1 }).isValid);
            }
        ),
        ["an input longer than any path"] = (
            RulesLogKind.Error,
            "PlayerInput (length = 52) parse exception: ",
            () => Assert.False(M3PlayerInput.FromBytes(new byte[52]).IsValid)
        ),
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void A_mended_or_abandoned_step_is_logged_in_its_own_words(string situation)
    {
        var (kind, line, arise) = Cases[situation];
        List<(RulesLogKind Kind, string Message)> heard = [];
        // The action builds its scene while listening, so lines from the setup are heard too. That
        // is why the check below looks for one matching line and not for the only one.
        using (RulesLog.Listen(heard))
            arise();

        Assert.Contains(heard, entry => entry.Kind == kind && entry.Message.StartsWith(line, StringComparison.Ordinal));
    }

    [Fact]
    public void The_hard_ai_looks_ahead_quietly_and_only_the_turn_played_is_told()
    {
        // The same board as in the random match case above, where firing the special is known to
        // log a line.
        var scene = new Scene(
            """
            4  b* b* b* b* b*
            3  b* b* b* b* b*
            2  b* b* b* b* b*
            1  b* b* b* b* b*
            0  r* r  r  b* b*
            """,
            AbilityRandomMatch,
            Scene.Rubble
        );
        AIPlayerHard ai = new();
        ai.Init(scene.Game);
        List<(RulesLogKind Kind, string Message)> heard = [];
        using (RulesLog.Listen(heard))
        {
            var move = ai.GetMove();
            // The moves that the AI tries out must leave no trace, or a player's log would tell of
            // turns that never happened.
            Assert.Empty(heard);
            scene.Then(move);
        }

        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(heard);
        Assert.All(heard, entry => Assert.StartsWith("rnd match break ", entry.Message));
    }

    [Fact]
    public void A_battle_that_goes_well_logs_nothing()
    {
        List<(RulesLogKind Kind, string Message)> heard = [];
        // Seed 4 is a plain battle: not a multiple of 5 or 7 and not ending in 3, it gets none of
        // the special settings in Battles.
        using (RulesLog.Listen(heard))
            Battles.After(turns: 30, seed: 4);

        Assert.Empty(heard);
    }
}
