/*
 * Turns the command line into a BotMatchup, built by Matchup, and hands it to the code that plays.
 * The bare command and abilities play it as a BotsTest from Series, while tune gives it to
 * BotAdjuster. The dump and time subcommands pass a position between them through M3Test's files,
 * so dump has to run before time in the same folder. Each action first sets the static
 * RulesLog.Sink, then reads its options.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>The <c>bots</c> command: AI against AI, to compare them, weigh abilities and tune the hard one.</summary>
static class Bots
{
    /// <summary>
    /// Factories rather than instances, so each side gets an AI of its own even when both are given
    /// the same name. This field must stay above BottomAI and TopAI: static fields are initialised
    /// in textual order, and those two read its keys.
    /// </summary>
    static readonly Dictionary<string, Func<AbstractAIPlayer>> AIs = new()
    {
        ["easy"] = () => new AIPlayerEasy(),
        ["easy-old"] = () => new AIPlayerEasyOld(),
        ["normal"] = () => new AIPlayerNormal(),
        [HardAI] = () => new AIPlayerHard(),
    };

    const string HardAI = "hard";

    static readonly Option<string> BottomAI = Shared("--bottom", "The bottom side's AI.", HardAI)
        .AcceptOnlyFromAmong([.. AIs.Keys]);
    static readonly Option<string> TopAI = Shared("--top", "The top side's AI.", "normal")
        .AcceptOnlyFromAmong([.. AIs.Keys]);
    static readonly Option<int> Battles = Shared("--battles", "Battles in a series.", 10);
    static readonly Option<int> Seed = Shared("--seed", "The seed of the first battle.", 10);
    /// <summary>
    /// Not made by Shared, so only tune, which adds it, accepts it.
    /// </summary>
    static readonly Option<bool> FreshBoards = new("--fresh-boards")
    {
        Description = "Play each battle on a board seeded from the clock, rather than every value on the same boards.",
    };
    static readonly Option<int[]> Hp = Numbers(
        "--hp",
        "Base hit points: one number, or bottom and top.",
        GameConfig.MaxHPBottom
    );
    static readonly Option<int[]> Powers = Numbers(
        "--powers",
        "Hero multipliers: one number, four colours, or bottom's four and top's.",
        1
    );

    public static Command Command()
    {
        Argument<int> turn = new("turn") { Description = "Counted from 1." };
        Command command = new("bots", "Play a series of battles between two AIs.")
        {
            BottomAI,
            TopAI,
            Battles,
            Seed,
            Hp,
            Powers,
        };
        // The seed is left out, so it may be zero or negative. Zero battles would make the report
        // divide its rates by zero.
        foreach (var option in (Option[])[Battles, Hp, Powers])
            option.Validators.Add(RequirePositive);
        command.SetAction(options =>
        {
            HearRulesErrors();
            Console.Write(Series(options).Run());
        });
        Add(command, new("abilities", "Play a series for each ability under test."), WeighAbilities);
        Command tune = new("tune", "Look for the best weights of the bottom side's AI, against the top side's.")
        {
            FreshBoards,
        };
        Add(command, tune, Tune);
        Add(
            command,
            new("dump", "Save a turn of the first battle in this folder.") { turn },
            options => Dump(options, options.GetValue(turn))
        );
        Add(command, new("time", "Time both AIs on the turn saved in this folder."), TimeMoves);
        return command;
    }

    /// <summary>
    /// Checks the raw tokens, so a number too large for an int is refused along with zero,
    /// negatives and words. An option left out has no tokens and passes.
    /// </summary>
    static void RequirePositive(OptionResult result)
    {
        if (!result.Tokens.All(token => int.TryParse(token.Value, out int number) && number > 0))
            result.AddError($"{result.Option.Name} takes whole numbers from 1 up.");
    }

    /// <summary>
    /// Only an IOException counts as an expected failure, so code run by a subcommand throws one to
    /// end with a plain message and exit code 1. Other exceptions are not caught here.
    /// </summary>
    static void Add(Command parent, Command child, Action<ParseResult> run)
    {
        child.SetAction(options =>
        {
            HearRulesErrors();
            try
            {
                run(options);
                return 0;
            }
            catch (IOException failure)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        parent.Add(child);
    }

    static void WeighAbilities(ParseResult options)
    {
        // RunAbilities is lazy: each series is played as the loop asks for it, so its report is
        // printed before the next ability is put in.
        foreach (var report in Series(options).RunAbilities(Console.WriteLine))
            Console.WriteLine(report);
    }

    static void Tune(ParseResult options) =>
        BotAdjuster.Tune(TuningMatchup(options), options.GetValue(Battles), Console.Out, options.GetValue(FreshBoards));

    /// <summary>The sides as the options give them, each with the tuning's heroes.</summary>
    internal static BotMatchup TuningMatchup(ParseResult options)
    {
        // BotAdjuster.Tune casts the bottom AI to AIPlayerHard, so another choice has to be
        // stopped here, with an exception that Add can report.
        if (options.GetValue(BottomAI) != HardAI)
            throw new IOException($"Only the hard AI has weights to tune: give --bottom {HardAI}, or leave it out.");
        var matchup = Matchup(options);
        foreach (var side in (PlayerConfig[])[matchup.Bottom, matchup.Top])
            BotAdjuster.Deck.CopyTo(side.abilities, 0);
        return matchup;
    }

    /// <summary>A series wants the rules' errors only, as they happen, and not on the report's stream.</summary>
    static void HearRulesErrors() =>
        RulesLog.Sink = static (kind, message) =>
        {
            if (kind == RulesLogKind.Error)
                Console.Error.WriteLine(message);
        };

    static void Dump(ParseResult options, int turn)
    {
        var matchup = Matchup(options);
        var game = matchup.Start(options.GetValue(Seed));
        // Moves yields a move before playing it, so the game is left just ahead of the move taken:
        // for turn 3, index 2, two moves are played and the third is only chosen. Turn 0 gives
        // index -1, which ElementAtOrDefault answers with null, as it does a turn past the
        // battle's end.
        var move =
            matchup.Moves(game).ElementAtOrDefault(turn - 1)
            ?? throw new IOException($"The battle has no turn {turn}.");
        M3Test.Save(".", game, move);
        Console.WriteLine($"Context saved to {M3Test.ContextFile}\nInput saved to {M3Test.InputFile}");
    }

    static void TimeMoves(ParseResult options)
    {
        var (game, played) = M3Test.Load(".");
        // Only the two AIs are taken from this matchup; the position comes from the files.
        var matchup = Matchup(options);
        Console.WriteLine($"{"played", -24}{played}");
        foreach (var (side, ai) in ((string, AbstractAIPlayer)[])[("top", matchup.TopAI), ("bot", matchup.BottomAI)])
        {
            ai.Init(game);
            // The first choice pays for compiling the AI.
            ai.GetMove();
            var clock = Stopwatch.StartNew();
            var move = ai.GetMove();
            Console.WriteLine($"{side} {clock.Elapsed.TotalMilliseconds, 6:0.00} ms  {ai.GetDifficulty(), -9}{move}");
        }
    }

    static BotsTest Series(ParseResult options)
    {
        const int ProgressStep = 100;
        int battles = options.GetValue(Battles);
        return new(Matchup(options), battles, options.GetValue(Seed))
        {
            Progress = done =>
            {
                // With 250 battles this speaks after 100 and 200, and with the default 10 not at
                // all.
                if (done % ProgressStep == 0)
                    Console.Error.WriteLine($"{done} of {battles} battles played");
            },
        };
    }

    static BotMatchup Matchup(ParseResult options)
    {
        var (hp, powers) = (options.GetValue(Hp)!, options.GetValue(Powers)!);
        PlayerConfig Side(int index)
        {
            var side = BotMatchup.Side();
            // One number serves both sides, since 0 % 1 and 1 % 1 are both 0; of two, bottom takes
            // the first and top the second.
            side.BaseHP = hp[index % hp.Length];
            // Bottom reads from index 0 and top from ColorsCount, wrapped to the list's length.
            // With four colours, top's third is index 6: of eight numbers that is the seventh,
            // while of four it wraps to 2, the one bottom uses.
            for (int color = 0; color < GameConfig.ColorsCount; color++)
                side.heroMultipliers[color] = powers[(index * GameConfig.ColorsCount + color) % powers.Length];
            return side;
        }

        return new(AIs[options.GetValue(BottomAI)!](), Side(0), AIs[options.GetValue(TopAI)!](), Side(1));
    }

    /// <summary>
    /// Recursive makes the subcommands accept the option too, so Matchup and Series can read it
    /// whichever action runs.
    /// </summary>
    static Option<T> Shared<T>(string name, string description, T byDefault) =>
        new(name)
        {
            Description = description,
            DefaultValueFactory = _ => byDefault,
            Recursive = true,
        };

    static Option<int[]> Numbers(string name, string description, int byDefault)
    {
        var option = Shared<int[]>(name, description, [byDefault]);
        // Without this, a second number would need the option's name again, as in --hp 900 --hp
        // 700.
        option.AllowMultipleArgumentsPerToken = true;
        return option;
    }
}
