namespace Velmora.GameEngineM3.Tests;

/// <summary>
/// Battles run side by side on every core, so a turn must leave next to nothing for the collector, which stops them
/// all. A battle is replayed in one reused <see cref="Gameplay"/>, whose spare tokens come from earlier battles.
/// </summary>
public sealed class TurnGarbageTests
{
    const int Seeds = 12;

    [Theory]
    // Plain battles grow only the lists of path lengths in their statistics.
    [InlineData(false, 48)]
    // Specials make abilities and their effects, which are objects of their own.
    [InlineData(true, 300)]
    public void A_replayed_turn_allocates_little_once_warm_and_plays_out_as_recorded(bool specials, int maxBytes)
    {
        var battles = Enumerable.Range(0, Seeds).Select(seed => Record(seed, specials)).ToList();
        Gameplay game = new();
        foreach (var battle in battles)
            Replay(game, battle);

        long turns = battles.Sum(battle => battle.Moves.Count);
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var battle in battles)
            Replay(game, battle);
        long perTurn = (GC.GetAllocatedBytesForCurrentThread() - before) / turns;

        Assert.InRange(perTurn, 0, maxBytes);
        foreach (var battle in battles)
            Assert.Equal(battle.End, Replay(game, battle).Snapshot());
    }

    sealed record Battle(Gameplay Start, List<Move> Moves, byte[] End);

    static Battle Record(int seed, bool specials)
    {
        var game = Start(seed, specials);
        List<Move> moves = [.. Battles.Moves(game, seed)];
        return new(Start(seed, specials), moves, game.Snapshot());
    }

    static Gameplay Start(int seed, bool specials)
    {
        var game = Battles.Start(seed);
        if (!specials)
        {
            Array.Clear(game.playerBot.abilities);
            Array.Clear(game.playerTop.abilities);
        }
        return game;
    }

    static Gameplay Replay(Gameplay game, Battle battle)
    {
        game.CopyFrom(battle.Start);
        game.Random.State = battle.Start.Random.State;
        foreach (var move in battle.Moves)
            game.DoTurn(move);
        return game;
    }
}
