using Velmora.GameEngineM3;

namespace Velmora.Server;

/// <summary>
/// One fight, whose turns come from its players, its bot or its clock, one at a time. Nothing of it is stored before
/// its last turn, which is settled before anybody hears of it.
/// </summary>
sealed class LiveFight
{
    readonly SemaphoreSlim gate = new(1);
    readonly M3Engine engine = new(new());
    readonly FightMatch match;
    readonly int? challenge;
    readonly Dice dice;
    readonly FightArchive archive;
    readonly EventStreams streams;
    readonly ServerOptions options;
    readonly FightLogReplay replay;
    ITimer? clock;

    /// <summary>For each side, the moment by which it may send a whole burst of stickers again.</summary>
    readonly DateTimeOffset[] stickersSpent = new DateTimeOffset[2];

    // Replaced whole, so that it can be read without the gate.
    volatile Position position;
    volatile bool isLost;

    public LiveFight(
        FightMatch match,
        int? challenge,
        Dice dice,
        FightArchive archive,
        EventStreams streams,
        ServerOptions options
    )
    {
        (this.match, this.challenge, this.dice) = (match, challenge, dice);
        (this.archive, this.streams, this.options) = (archive, streams, options);
        engine.LetTheFightBegin(match, seed: dice.Between(0, int.MaxValue - 1));
        position = Capture(turnNo: 1, isOver: false);
        replay = new() { Context = position.Snapshot };
        WindClock();
    }

    /// <summary>It cannot go on and will never be settled: for its players it is as if there had been none.</summary>
    public bool IsLost => isLost;

    public byte[] Snapshot => position.Snapshot;

    long Now => options.Time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The fight as one of its players sees it, and the snapshot of that very moment.</summary>
    public (FightData Fight, byte[] Snapshot) Describe(long account)
    {
        var (now, isBottom) = (position, IsBottom(account));
        FightData data = new()
        {
            IsBottom = isBottom,
            IsFightStarted = true,
            IsFightOver = now.IsOver,
            IsMyTurn = now.IsBottomTurn == isBottom,
            TurnNo = now.TurnNo,
            TurnSecondsRemain = (int)Math.Max(0, now.Expires - Now),
            Signature = now.Signature,
            NextTurn = now.Expires,
            Mode = Lobby.ModeOf(challenge),
        };
        return (data, now.Snapshot);
    }

    /// <summary>Clients resend turns, so one that is not for the present turn number is refused.</summary>
    public async Task Submit(long account, byte[] input)
    {
        using var turn = await Turn.Take(gate);
        RequireRunning();
        bool isCurrent = input is [] || input[0] == Math.Min(position.TurnNo, byte.MaxValue);
        if (position.IsBottomTurn != IsBottom(account) || !isCurrent)
            throw RejectedException.Refused(FightRefusal.NotYourTurn);
        await Play(new(position.TurnNo, M3PlayerInput.FromBytes(input)));
    }

    /// <summary>Passes a sticker on to the opponent, unless the sender is sending them faster than anybody reads them.</summary>
    /// <returns>Whether it was passed on, or would have been to a player.</returns>
    public bool Relay(long sender, int emotion)
    {
        RequireRunning();
        bool isBottom = IsBottom(sender);
        var (burst, seconds) = options.Fights.Stickers;
        var (now, each) = (options.Time.GetUtcNow(), TimeSpan.FromSeconds(seconds));
        lock (stickersSpent)
        {
            ref var spent = ref stickersSpent[isBottom ? 1 : 0];
            var from = spent < now ? now : spent;
            if (from + each > now + burst * each)
                return false;
            spent = from + each;
        }
        if (AccountOn(!isBottom) is { } opponent)
            streams.Push(opponent, FightEvents.Emotion, WireJson.Write(new FightEventEmotionArt(emotion)));
        return true;
    }

    /// <summary>Blocks while a turn is being played.</summary>
    public void AwaitQuiet()
    {
        gate.Wait();
        gate.Release();
    }

    /// <summary>A turn that is being played, or settled, is finished first.</summary>
    public void Abandon()
    {
        isLost = true;
        AwaitQuiet();
        clock?.Dispose();
    }

    FightPlayer Side(bool isBottom) => isBottom ? match.BottomPlayer : match.TopPlayer;

    long? AccountOn(bool isBottom) => Account.IdOf(Side(isBottom));

    bool IsBottom(long account) => AccountOn(isBottom: true) == account;

    void RequireRunning()
    {
        if (isLost || position.IsOver)
            throw RejectedException.Refused(isLost ? FightRefusal.NoFight : FightRefusal.FightIsOver);
    }

    Position Capture(int turnNo, bool isOver) =>
        new(
            turnNo,
            engine.GameContext.GetBytes(),
            engine.GameContext.Signature,
            Now + options.Fights.TurnSeconds,
            isOver
        );

    /// <summary>Sets the time at which the server makes the present turn itself: for the bot, or as a pass.</summary>
    void WindClock()
    {
        bool isBot = Side(position.IsBottomTurn).IsBot;
        var (least, most) = options.Fights.BotThinkingSeconds;
        var wait = isBot
            ? TimeSpan.FromMilliseconds(dice.Between(least * 1000, most * 1000))
            : DateTimeOffset.FromUnixTimeSeconds(position.Expires) - options.Time.GetUtcNow();
        FightTurn due = new(position.TurnNo)
        {
            MakeBotTurn = isBot,
            BotDiffuculty = match.BotDifficulty,
            isExpired = !isBot,
        };
        clock = options.Time.CreateTimer(state => _ = PlayDue(due), null, wait, Timeout.InfiniteTimeSpan);
    }

    async Task PlayDue(FightTurn due)
    {
        using var turn = await Turn.Take(gate);
        if (!isLost && position.TurnNo == due.TurnNo)
            await Play(due);
    }

    async Task Play(FightTurn turn)
    {
        clock?.Dispose();
        try
        {
            engine.GameContext.SetBytes(position.Snapshot);
            var result = engine.PlayTurn(turn);
            if (!engine.GameContext.IsValid)
                throw new InvalidDataException(engine.GameContext.Error);
            Record(turn.TurnNo, result);
            if (result.isFightOver)
                await archive.Settle(new(match, engine.Stats, replay, challenge));

            position = Capture(turn.TurnNo + 1, result.isFightOver);
            if (!result.isFightOver)
                WindClock();
            Announce(result, toBottom: true);
            Announce(result, toBottom: false);
        }
        catch (Exception error)
        {
            // Left standing, it would keep its players from ever fighting again.
            isLost = true;
            options.LogError($"A fight is lost in turn {turn.TurnNo}: {error}");
        }
    }

    void Record(int turnNo, FightTurnResult result) =>
        replay.Turns.Add(
            new()
            {
                TurnNo = turnNo,
                isExpired = result.isExpired,
                isFightOver = result.isFightOver,
                Input = result.PlayerInput.GetBytes(),
            }
        );

    void Announce(FightTurnResult result, bool toBottom)
    {
        if (AccountOn(toBottom) is not { } account)
            return;
        bool isNext = position.IsBottomTurn == toBottom;
        FightEventTurn played = new()
        {
            IsValid = result.isValid,
            IsExpired = result.isExpired,
            IsFightOver = result.isFightOver,
            MadeTurnNo = position.TurnNo - 1,
            IsMyMadeTurn = !isNext,
            TurnNo = position.TurnNo,
            IsMyTurn = isNext,
            TurnSecondsRemain = options.Fights.TurnSeconds,
            Signature = position.Signature,
            Input = result.PlayerInput.GetBytes(),
        };
        streams.Push(account, isNext ? FightEvents.OpponentTurn : FightEvents.TurnMade, WireJson.Write(played));
    }

    /// <summary>The fight between two turns.</summary>
    /// <param name="Expires">In Unix seconds.</param>
    sealed record Position(int TurnNo, byte[] Snapshot, string Signature, long Expires, bool IsOver)
    {
        public bool IsBottomTurn => int.IsOddInteger(TurnNo);
    }
}
