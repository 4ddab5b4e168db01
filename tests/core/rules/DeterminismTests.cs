/*
 * Plays seeded battles and checks that the board stays in order, that a snapshot loses nothing the
 * next turn needs, and that bystanders have no influence. Battles are compared by their snapshot
 * bytes.
 */
namespace Velmora.GameEngineM3.Tests;

/// <summary>Client, server and replay must agree to the byte, whatever else goes on around a battle.</summary>
public sealed class DeterminismTests
{
    /// <summary>
    /// There must be enough seeds for each ability to fire at least once, or the check of the fired
    /// set fails.
    /// </summary>
    const int Count = 400;

    [Fact]
    public void Battles_that_fire_every_ability_leave_the_board_full_and_in_order_after_each_turn()
    {
        HashSet<object?> fired = [];
        for (int seed = 0; seed < Count; seed++)
        {
            var game = Battles.Start(seed);
            var calls = RecordingView.Attach(game);
            game.OnTurnPlayed += _ =>
            {
                Assert.True(game.VerifyBoard());
                // A token's own position must agree with the cell that holds it.
                Assert.All(game.Tokens(RowRange.All), token => Assert.Same(token, game[token.Position]));
            };
            Assert.All(Battles.Moves(game, seed), move => Assert.True(game.IsLegal(move)));
            fired.UnionWith(calls.Where(call => call.Name == "ShowAbilityName").Select(call => call.Arguments[0]));
        }
        Assert.Equal(Battles.Abilities, fired.Cast<AbilitiesEnum>().Order());
    }

    [Fact]
    public void A_battle_rebuilt_from_its_snapshot_before_every_turn_stays_equal()
    {
        for (int seed = 0; seed < Count; seed++)
        {
            var game = Battles.Start(seed);
            Gameplay? twin = null;
            game.OnTurnPlayed += _ => Assert.Equal(game.Snapshot(), twin!.Snapshot());
            foreach (var move in Battles.Moves(game, seed))
            {
                // The loop body runs before the battle plays the move: the twin is rebuilt and
                // moves first, then the battle follows and its event compares the two.
                twin = Battles.Restore(game.Snapshot());
                twin.DoTurn(move);
            }
        }
    }

    [Fact]
    public void Neither_other_threads_nor_a_view_nor_an_onlooking_ai_change_a_battle()
    {
        var seeds = Enumerable.Range(0, 48);
        var alone = seeds.Select(seed => Battles.After(int.MaxValue, seed).Snapshot()).ToList();
        // AsOrdered keeps the results in seed order, so that they line up with the list played
        // alone.
        Assert.Equal(alone, seeds.AsParallel().AsOrdered().WithDegreeOfParallelism(8).Select(PlayWatched));
    }

    static byte[] PlayWatched(int seed)
    {
        var game = Battles.Start(seed);
        RecordingView.Attach(game);
        var onlooker = BotsContainer.GetBot(seed % BotsContainer.Count);
        onlooker.Init(game);
        // The onlooker's moves are thrown away; only thinking about them could disturb the battle.
        foreach (var _ in Battles.Moves(game, seed))
            onlooker.GetMove();
        return game.Snapshot();
    }
}
