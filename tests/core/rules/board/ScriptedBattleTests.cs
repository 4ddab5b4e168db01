/*
 * Replays two fixed battles move by move and compares the final base health of both sides. Play
 * sets up a Gameplay whose colours and special positions come from a Script instead of the random
 * generator, then feeds it the steps in turn, the bottom side first. Each Step carries its path,
 * the colours that refill the board after it and, where needed, the cell for a special. One refill
 * taken in a different order changes the later boards, so a legal path further on may stop being
 * legal.
 */
namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

/// <summary>The two tutorial battles, which hold only if every step of a turn happens in its exact order.</summary>
public sealed class ScriptedBattleTests
{
    [Fact]
    public void The_first_lesson_ends_at_26_to_minus_9() =>
        Assert.Equal(
            (26, -9),
            Play(
                "BRRYG GBBYY GYGRG YYYBG BBYYY GGGBB BRYYG YGRRR YGRBB BYRBR",
                redPower: 1,
                coachUnit: new(0, 9),
                new("42 32 22 21 20", "RBGYY"),
                new("36 27 28 19", "RRR"),
                new("13 22 21 20 30 40", "RYYYYR"),
                new("39 29 28 27 37 47 36 26 16 06 15", "RRYBGBRYBYR"),
                new("14 13 12 22", "BRY"),
                new("37 27 26 35 45", "GGRR"),
                new("41 40 30 20 10 00", "GGGGY")
            )
        );

    [Fact]
    public void The_second_lesson_ends_at_7_to_minus_15() =>
        Assert.Equal(
            (7, -15),
            Play(
                "RBBRG RRBYG YRBGR BRBBG GGGRY BYBRR GYBYR GGGYY RRBRY RBBBB",
                redPower: 2,
                coachUnit: new(4, 9),
                new("10 21 20 30 40", "BRRGG", "21"),
                new("15 16 17 08 09 19 29 38 47", "GBBGRGRBR", "35"),
                new("23 22 12 11 20", "BBBG", "23"),
                new("06 17 08 18 29 28 27 26 25 36", "RBYBYGGRB", "29"),
                new("12 21 31 30 40", "GGYYY", "32"),
                new("29 19 08 18 07 06 17 26 25 35 46 47 48 37", "RGBRYGBBRGBRRY", "06"),
                new("34 33 22 21 20 10 00", "GGGBRRRR", "23")
            )
        );

    static (int, int) Play(string rowsFromTop, int redPower, Point coachUnit, params Step[] steps)
    {
        static PlayerConfig Side(int redPower) =>
            new()
            {
                BaseHP = 30,
                heroMultipliers = [redPower, 1, 1, 1],
                abilities = [AbilityReinforcement, AbilityHeal, AbilityShield, AbilityShot],
            };

        // The script has to be in place before GenerateBoard, which takes its starting colours
        // from it.
        Script script = new(rowsFromTop.Split(' '));
        Gameplay game = new() { Tutorial = script };
        game.SetPlayerConf(Side(redPower), Side(1));
        game.Init();
        game.GenerateBoard(seed: 0);
        // Even turn numbers belong to the bottom, which plays the first step, and from turn 2 on
        // units may shoot.
        game.turnNumber = 2;
        game.SetTokenAsTank(game[coachUnit], 5);

        foreach (var step in steps)
        {
            script.Begin(step);
            Move move = new(step.Path.Split(' ').Select(Cell));
            Assert.True(game.IsLegal(move), step.Path);
            // Step is a record, so this compares by value: a step identical to the last one would
            // also be expected to win.
            Assert.Equal(step == steps[^1] ? GameResultType.WinBottom : GameResultType.None, game.DoTurn(move));
        }
        return (game.tankFight.BottomHP, game.tankFight.TopHP);
    }

    static Point Cell(string digits) => new(digits[0] - '0', digits[1] - '0');

    /// <summary>A cell is two digits: its column and its row.</summary>
    sealed record Step(string Path, string Refills, string? Special = null);

    sealed class Script(string[] rowsFromTop) : TutorialControllerAbstract
    {
        /// <summary>
        /// Colours are handed out column by column, each from the bottom row up, while the text
        /// lists rows from the top. Cell 13 is column 1, row 3, and so reads rowsFromTop[6][1].
        /// </summary>
        Queue<char> colors = new(Enumerable.Range(0, 50).Select(cell => rowsFromTop[9 - cell % 10][cell / 10]));
        Point special;

        /// <summary>
        /// Replaces whatever is left in the queue, so surplus refills go unnoticed, while too few
        /// make Dequeue throw.
        /// </summary>
        public void Begin(Step step) =>
            (colors, special) = (new(step.Refills), step.Special is null ? NoSpecial : Cell(step.Special));

        public override int NextInitialColor() => NextGeneratedColor();

        /// <summary>
        /// The position in the string is the colour number: R 0, G 1, B 2, Y 3.
        /// </summary>
        public override int NextGeneratedColor() => "RGBY".IndexOf(colors.Dequeue());

        public override Point GetSpecialPos() => special;
    }
}
