/*
 * Supplies repeatable battles to the tests. Start builds one from a seed, Moves lets an AI play
 * both sides, and After runs it to a given turn; Snapshot, Load and Restore turn a battle into
 * bytes and back. Moves is lazy, so a battle advances only while its moves are being read.
 */
namespace Velmora.GameEngineM3.Tests;

/// <summary>Seeded AI-against-AI battles whose decks run through every ability.</summary>
static class Battles
{
    const int MaxTurns = 60;

    public static readonly AbilitiesEnum[] Abilities = Enum.GetValues<AbilitiesEnum>()[1..];

    public static Gameplay Start(int seed)
    {
        BattleRandom random = new();
        random.Seed(~seed);
        // Called once for each side and drawing from one generator, so the order of the draws is
        // part of what a seed means.
        PlayerConfig Side() =>
            new()
            {
                BaseHP = 250,
                abilities = [.. random.Take([.. Abilities], GameConfig.ColorsCount)],
                heroMultipliers = [.. random.Take([1, 1, 2, 2, 3], GameConfig.ColorsCount)],
            };

        Gameplay game = new();
        game.SetPlayerConf(Side(), Side());
        game.Init();
        game.ApplyMetaConfig(new Dictionary<string, string> { ["ge.random.balance"] = seed % 5 == 0 ? "1" : "0" });
        game.GenerateBoard(seed);
        game.EasyBotFavour = seed % 7 == 0 ? -1 : 0;
        return game;
    }

    /// <summary>
    /// Each move just before it is played. Most battles use the normal AI, which is quick and loves specials.
    /// </summary>
    public static IEnumerable<Move> Moves(Gameplay game, int seed)
    {
        var ai = BotsContainer.GetBot(seed % 10 == 3 ? 2 : 1);
        ai.Init(game);
        while (game.tankFight.Result == GameResultType.None && game.turnNumber < MaxTurns)
        {
            var move = ai.GetMove();
            yield return move;
            game.DoTurn(move);
        }
    }

    /// <summary>A battle after so many turns, or at its end.</summary>
    public static Gameplay After(int turns, int seed)
    {
        var game = Start(seed);
        // Asking for move 30 plays moves 0 to 29 and works out the next without playing it. Past
        // the end the default comes back, so int.MaxValue plays the battle out.
        _ = Moves(game, seed).ElementAtOrDefault(turns);
        return game;
    }

    public static byte[] Snapshot(this Gameplay game) =>
        new M3Context(game) { Signature = game.GetSignature() }.GetBytes();

    public static M3Context Load(this Gameplay game, byte[]? snapshot)
    {
        M3Context context = new(game);
        context.SetBytes(snapshot);
        context.ApplyToGame();
        return context;
    }

    public static Gameplay Restore(byte[] snapshot)
    {
        // No setup is done here: the snapshot alone must be enough.
        Gameplay game = new();
        Assert.Null(game.Load(snapshot).Error);
        return game;
    }
}
