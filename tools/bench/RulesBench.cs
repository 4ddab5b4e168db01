using System.Diagnostics;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>How fast the rules play turns, alone and side by side, and how long the hard AI thinks.</summary>
sealed class RulesBench : IBenchmark
{
    const int Battles = 200;
    const int Threads = 8;

    static readonly TimeSpan Lap = TimeSpan.FromSeconds(2);
    static readonly AbilitiesEnum[] Abilities = Enum.GetValues<AbilitiesEnum>()[1..];

    public string[] Figures => ["rules.turns", "rules.scaling", "ai.hard.p99"];

    public IEnumerable<Figure> Measure()
    {
        // Recording also warms the code up, so that the choices are timed on the second round.
        Record([]);
        List<TimeSpan> choices = [];
        var battles = Record(choices);

        double alone = TurnsPerSecond(battles, gate: null);
        yield return Figure.Rate("rules.turns", alone);

        // Every thread starts its clock at the same moment, so that all laps overlap whole.
        using Barrier gate = new(Threads);
        var together = Enumerable
            .Range(0, Threads)
            .Select(_ => Task.Factory.StartNew(() => TurnsPerSecond(battles, gate), TaskCreationOptions.LongRunning))
            .ToList();
        yield return Figure.Bare("rules.scaling", together.Sum(thread => thread.Result) / alone);
        yield return Figure.Percentile("ai.hard.p99", choices, 0.99);
    }

    /// <summary>Hard against hard, with decks that run through all abilities and bases that last.</summary>
    static List<(Gameplay Start, List<Move> Moves)> Record(List<TimeSpan> choices)
    {
        List<(Gameplay, List<Move>)> battles = [];
        for (int seed = 0; seed < Battles; seed++)
        {
            BotMatchup matchup = new(new AIPlayerHard(), Deck(2 * seed), new AIPlayerHard(), Deck(2 * seed + 1));
            var start = matchup.Start(seed);
            List<Move> moves = [];
            var clock = new Stopwatch();
            var game = matchup.Start(seed);
            game.OnTurnPlayed += _ => clock.Restart();
            clock.Start();
            foreach (var move in matchup.Moves(game))
            {
                choices.Add(clock.Elapsed);
                moves.Add(move);
            }
            battles.Add((start, moves));
        }
        return battles;
    }

    static PlayerConfig Deck(int index)
    {
        var colors = Enumerable.Range(index * GameConfig.ColorsCount, GameConfig.ColorsCount);
        var side = BotMatchup.Side([.. colors.Select(slot => Abilities[slot % Abilities.Length])]);
        side.BaseHP *= 4;
        return side;
    }

    static double TurnsPerSecond(List<(Gameplay Start, List<Move> Moves)> battles, Barrier? gate)
    {
        Gameplay game = new();
        long turns = 0;
        gate?.SignalAndWait();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Lap)
            foreach (var (start, moves) in battles)
            {
                game.CopyFrom(start);
                game.Random.State = start.Random.State;
                foreach (var move in moves)
                    game.DoTurn(move);
                turns += moves.Count;
            }
        return turns / clock.Elapsed.TotalSeconds;
    }
}
