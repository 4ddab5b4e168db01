using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>Two AIs and their set-ups, ready to play any number of unseen battles.</summary>
sealed record BotMatchup(AbstractAIPlayer BottomAI, PlayerConfig Bottom, AbstractAIPlayer TopAI, PlayerConfig Top)
{
    /// <summary>Two bots can stall for ever, so a battle is given up after this many turns.</summary>
    public const int MaxTurns = 100;

    public string Title => $"{BottomAI.GetDifficulty()} vs {TopAI.GetDifficulty()}";

    /// <summary>
    /// A side with the default base and heroes of power 1, whose abilities go to red, green, blue and yellow.
    /// </summary>
    public static PlayerConfig Side(params AbilitiesEnum[] abilities)
    {
        PlayerConfig side = new() { BaseHP = GameConfig.MaxHPBottom };
        Array.Fill(side.heroMultipliers, 1);
        abilities.CopyTo(side.abilities, 0);
        return side;
    }

    public Gameplay Start(int seed)
    {
        Gameplay game = new();
        game.SetPlayerConf(Bottom, Top);
        game.Init();
        game.GenerateBoard(seed);
        BottomAI.Init(game);
        TopAI.Init(game);
        // The bottom side's handicap comes last, so it is the one that holds between two easy bots.
        game.FavourOpponentOf(TopAI, botIsBottom: false);
        game.FavourOpponentOf(BottomAI, botIsBottom: true);
        return game;
    }

    /// <summary>Each move of a started battle, given just before it is played.</summary>
    public IEnumerable<Move> Moves(Gameplay game)
    {
        while (game.tankFight.Result == GameResultType.None && game.turnNumber < MaxTurns)
        {
            var move = (game.isBottomTurn ? BottomAI : TopAI).GetMove();
            yield return move;
            game.DoTurn(move);
        }
    }

    /// <summary>Plays one battle as far as it goes; its result is still none if it stalled.</summary>
    public Gameplay Play(int seed)
    {
        var game = Start(seed);
        _ = Moves(game).Count();
        return game;
    }
}
