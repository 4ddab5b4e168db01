namespace Velmora.GameEngineM3;

/// <summary>
/// Runs a fight for a host that need not know the rules. Every turn starts from the snapshot last given to
/// <see cref="GameContext"/>, so the host loads the latest one before each; <see cref="Stats"/> is in no snapshot and
/// must be kept beside it. Whose turn it is, and whether the fight still runs, is for the host to check.
/// </summary>
public sealed class M3Engine(Gameplay game)
{
    FightTurn? lastTurn;
    FightTurnResult lastResult = new(new(), isValid: false, isExpired: false, isFightOver: false);

    public Gameplay Game => game;
    public M3Context GameContext { get; set; } = new(game);
    public GameStats Stats { get; set; } = new();

    /// <summary>Replaces <see cref="GameContext"/> with an empty one.</summary>
    public M3Context CreateNewContext() => GameContext = new(game);

    public void LetTheFightBegin(FightMatch match, int seed)
    {
        Stats = new();
        game.SetPlayerConf(ConfigOf(match.BottomPlayer), ConfigOf(match.TopPlayer));
        game.Init();
        game.ApplyMetaConfig(match.AdditionalVariables);
        game.GenerateBoard(seed);
        if (match.BotDifficulty > 0 && (match.BottomPlayer.IsBot || match.TopPlayer.IsBot))
            game.FavourOpponentOf(BotsContainer.GetBot(match.BotDifficulty - 1), match.BottomPlayer.IsBot);

        GameContext.Signature = game.GetSignature();
        GameContext.lastMadeTurnInput = null;
        GameContext.preLastMadeTurnSignature = "";
    }

    /// <summary>
    /// An illegal path, or an input whose bytes could not be read, is played as a pass, and makes the turn invalid unless
    /// it expired. A snapshot that does not apply makes it invalid too, and then nothing is played.
    /// </summary>
    public FightTurnResult PlayTurn(FightTurn turn)
    {
        lastTurn = turn;
        if (turn.PlayerInput is null)
            RulesLog.Info("Turn.PlayerInput is null");
        GameContext.ApplyToGame();
        return lastResult = GameContext.IsValid
            ? Play(turn)
            : new(new(), isValid: false, isExpired: false, isFightOver: false);
    }

    /// <summary>
    /// For a developer: the last turn asked for, whether its input could be read and the path as played, and how it
    /// went.
    /// </summary>
    public string GetDebugInfo() =>
        (
            lastTurn is null
                ? "FightTurn is null"
                : $"FightTurn: {lastTurn.TurnNo} {lastTurn.isExpired} {lastTurn.MakeBotTurn} {lastTurn.BotDiffuculty} \n"
        )
        + (
            lastTurn?.PlayerInput is not { } input
                ? "M3PlayerInput is null"
                : $"M3PlayerInput: {input.IsValid} {lastResult.PlayerInput} \n"
        )
        + $"FightTurnResult: {lastResult.isValid} {lastResult.isFightOver} {lastResult.isExpired} \n";

    static PlayerConfig ConfigOf(FightPlayer player)
    {
        var heroes = Enumerable
            .Range(0, GameConfig.ColorsCount)
            .Select(color => player.Deck[CardColor.Red + color])
            .ToList();
        return new()
        {
            BaseHP = player.HP,
            abilities = [.. heroes.Select(hero => (AbilitiesEnum)hero.Id)],
            heroMultipliers = [.. heroes.Select(hero => hero.Current.Multiplier)],
            rarities = [.. heroes.Select(hero => hero.Info.Rarity)],
            DisplayName = player.DisplayName,
            Rating = player.Rating,
            AvatarId = player.AvatarId,
            IsColoredDisplayName = player.IsColoredDisplayName,
            isBot = player.IsBot,
        };
    }

    FightTurnResult Play(FightTurn turn)
    {
        GameContext.ApplyServerTurnNo(turn.TurnNo);
        (game.stats.bottom, game.stats.top) = (Stats.BottomPlayer, Stats.TopPlayer);

        var move = turn.MakeBotTurn ? AskBot(turn.BotDiffuculty) : turn.PlayerInput?.Move ?? new();
        bool isLegal = (turn.MakeBotTurn || turn.PlayerInput?.IsValid != false) && game.IsLegal(move);
        M3PlayerInput played = new() { TurnNum = turn.TurnNo, Move = isLegal ? new(move.points) : new() };
        var result = NoteExpiry(turn.isExpired) ? EndByExpiry() : game.DoTurn(played.Move);
        Stats.OverState = result switch
        {
            GameResultType.WinBottom => FightOverState.BottomWon,
            GameResultType.WinTop => FightOverState.TopWon,
            GameResultType.Draw => FightOverState.Draw,
            _ => FightOverState.Continues,
        };

        GameContext.lastMadeTurnInput = played;
        GameContext.preLastMadeTurnSignature = GameContext.Signature;
        GameContext.Signature = game.GetSignature();
        return new(played, isLegal || turn.isExpired, turn.isExpired, isFightOver: result != GameResultType.None);
    }

    Move AskBot(int difficulty)
    {
        var bot = BotsContainer.GetBot(difficulty - 1);
        bot.Init(game);
        return bot.GetMove();
    }

    /// <summary>
    /// Records whether the mover's turn expired, and answers whether both sides' latest turns now have.
    /// </summary>
    bool NoteExpiry(bool isExpired)
    {
        // Byte 0 is the bottom side's flag and byte 1 the top side's.
        if (Stats.GameEngineData is not { Length: 2 } flags)
            Stats.GameEngineData = flags = new byte[2];
        flags[game.isBottomTurn ? 0 : 1] = Convert.ToByte(isExpired);
        return flags is [1, 1];
    }

    /// <summary>The other side let its time run out first, so the side to move wins.</summary>
    GameResultType EndByExpiry()
    {
        Stats.IsDobleExpiredFightOver = true;
        return game.isBottomTurn ? GameResultType.WinBottom : GameResultType.WinTop;
    }
}
