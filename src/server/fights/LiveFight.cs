using Velmora.GameEngineM3;

namespace Velmora.Server;

/// <summary>
/// One fight, whose turns come from its players, its bot or its clock, one at a time. It is stored as it begins and
/// with each turn, before anybody hears of that turn, and settled with its last, so a server that stops and starts
/// again takes it up where it stood.
/// </summary>
sealed class LiveFight
{
    /// <summary>After a turn could not be stored, the clock tries it again so long after.</summary>
    static readonly TimeSpan StoreRetry = TimeSpan.FromSeconds(5);

    readonly SemaphoreSlim gate = new(1);
    readonly M3Engine engine = new(new());
    readonly long id;
    readonly FightMatch match;
    readonly int? challenge;
    readonly int seed;
    readonly Dice dice;
    readonly FightHall hall;
    readonly FightLogReplay replay;
    ITimer? clock;

    /// <summary>
    /// For each side, the moment by which it may send a whole burst of stickers again, on the elapsed clock, which a
    /// clock set by hand does not move.
    /// </summary>
    readonly TimeSpan[] stickersSpent = new TimeSpan[2];

    // Replaced whole, so that it can be read without the gate.
    volatile Position position;
    volatile bool isLost;

    LiveFight(long id, FightMatch match, int? challenge, int seed, Dice dice, FightHall hall)
    {
        (this.id, this.match, this.challenge, this.seed, this.dice, this.hall) = (
            id,
            match,
            challenge,
            seed,
            dice,
            hall
        );
        engine.LetTheFightBegin(match, seed);
        position = Capture(turnNo: 1, isOver: false);
        replay = new() { Context = position.Snapshot };
    }

    /// <summary>A new fight, stored before its players hear of it.</summary>
    public static async Task<LiveFight> Begin(FightMatch match, int? challenge, Dice dice, FightHall hall)
    {
        LiveFight fight = new(hall.Rows.NewId(), match, challenge, seed: dice.Between(0, int.MaxValue - 1), dice, hall);
        await hall.Rows.Write(LiveFightRows.Saving(fight.Stored(fight.position)));
        fight.WindClock();
        return fight;
    }

    /// <summary>
    /// Replays a stored fight up to where it stood. Its turn runs on from the deadline that was stored, unless that has
    /// passed while no server ran, or lies further ahead than a turn lasts, as after the clock was set back: then the
    /// turn starts afresh.
    /// </summary>
    /// <exception cref="InvalidDataException">It cannot be replayed to the state that was stored.</exception>
    public static LiveFight TakeUp(StoredFight stored, FightHall hall)
    {
        var match =
            FightMatch.FromJSON(stored.Setup) ?? throw new InvalidDataException("The fight's match is missing.");
        var turns =
            WireJson.Read<FightLogReplay>(stored.Turns)?.Turns
            ?? throw new InvalidDataException("The fight's turns are missing.");
        if (Account.IdOf(match.BottomPlayer) != stored.Bottom || Account.IdOf(match.TopPlayer) != stored.Top)
            throw new InvalidDataException("The fight's sides are not those of its match.");
        LiveFight fight = new(stored.Id, match, stored.Challenge, stored.Seed, new() { State = stored.Dice }, hall);
        foreach (var (turn, number) in turns.Select((turn, at) => (turn, at + 1)))
        {
            if (turn.TurnNo != number || fight.position.IsOver)
                throw new InvalidDataException($"The fight's turn {number} is out of place.");
            var result = fight.PlayOn(
                new(number) { isExpired = turn.isExpired, PlayerInput = M3PlayerInput.FromBytes(turn.Input) }
            );
            fight.replay.Turns.Add(Made(number, result));
            fight.position = fight.Capture(number + 1, result.isFightOver);
        }
        if (fight.position.Signature != stored.Signature || fight.position.IsOver)
            throw new InvalidDataException("The fight's turns do not lead to the state that was stored.");
        long now = fight.Now;
        long expires =
            stored.Expires > now && stored.Expires <= now + hall.Options.Fights.TurnSeconds
                ? stored.Expires
                : fight.position.Expires;
        fight.position = fight.position with { Expires = expires, Lasts = TimeSpan.FromSeconds(expires - now) };
        fight.WindClock();
        return fight;
    }

    /// <summary>It cannot go on and will never be settled: for its players it is as if there had been none.</summary>
    public bool IsLost => isLost;

    public byte[] Snapshot => position.Snapshot;

    long Now => hall.Options.Time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The fight as one of its players sees it, and the snapshot of that very moment.</summary>
    public (FightData Fight, byte[] Snapshot) Describe(long account)
    {
        var (now, isBottom) = (position, IsBottom(account));
        // Past its time, a turn that the server could not pass on yet says by how much, so that clients wait for the
        // server's next try rather than ask again at once.
        int secondsLeft = (int)Math.Ceiling(Left(now).TotalSeconds);
        FightData data = new()
        {
            IsBottom = isBottom,
            IsFightStarted = true,
            IsFightOver = now.IsOver,
            IsMyTurn = now.IsBottomTurn == isBottom,
            TurnNo = now.TurnNo,
            TurnSecondsRemain = Math.Max(0, secondsLeft),
            Signature = now.Signature,
            NextTurn = Now + secondsLeft,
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
        bool isTaken;
        try
        {
            isTaken = await Play(new(position.TurnNo, M3PlayerInput.FromBytes(input)));
        }
        catch when (!isLost)
        {
            WindClock();
            throw;
        }
        if (!isTaken)
            throw RejectedException.Refused(FightRefusal.NoFight);
    }

    /// <summary>Passes a sticker on to the opponent, unless the sender is sending them faster than anybody reads them.</summary>
    /// <returns>Whether it was passed on, or would have been to a player.</returns>
    /// <param name="wait">When it was not, how long until the sender's next one would be.</param>
    public bool TryRelay(long sender, int emotion, out TimeSpan wait)
    {
        wait = TimeSpan.Zero;
        RequireRunning();
        bool isBottom = IsBottom(sender);
        var (burst, seconds) = hall.Options.Fights.Stickers;
        var (now, each) = (hall.Options.Time.GetElapsedTime(0), TimeSpan.FromSeconds(seconds));
        lock (stickersSpent)
        {
            ref var spent = ref stickersSpent[isBottom ? 1 : 0];
            var from = spent < now ? now : spent;
            wait = from + each - (now + burst * each);
            if (wait > TimeSpan.Zero)
                return false;
            spent = from + each;
        }
        if (AccountOn(!isBottom) is { } opponent)
            hall.Streams.Push(opponent, FightEvents.Emotion, WireJson.Write(new FightEventEmotionArt(emotion)));
        return true;
    }

    /// <summary>Blocks while a turn is being played.</summary>
    public void AwaitQuiet()
    {
        gate.Wait();
        gate.Release();
    }

    /// <summary>Stops it for good in this server, which is closing: a turn that is being played, or settled, is finished first.</summary>
    public void Stop()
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
            Now + hall.Options.Fights.TurnSeconds,
            isOver
        )
        {
            Began = hall.Options.Time.GetTimestamp(),
            Lasts = TimeSpan.FromSeconds(hall.Options.Fights.TurnSeconds),
        };

    /// <summary>
    /// What is left of a turn, on the time that has passed since it began: a clock set by hand while it runs neither
    /// ends it at once nor holds it for hours.
    /// </summary>
    TimeSpan Left(Position at) => at.Lasts - hall.Options.Time.GetElapsedTime(at.Began);

    /// <summary>Sets the time at which the server makes the present turn itself: for the bot, or as a pass.</summary>
    /// <param name="after">Instead of the bot's thinking or the turn's deadline.</param>
    void WindClock(TimeSpan? after = null)
    {
        bool isBot = Side(position.IsBottomTurn).IsBot;
        var (least, most) = hall.Options.Fights.BotThinkingSeconds;
        var wait =
            after ?? (isBot ? TimeSpan.FromMilliseconds(dice.Between(least * 1000, most * 1000)) : Left(position));
        FightTurn due = new(position.TurnNo)
        {
            MakeBotTurn = isBot,
            BotDiffuculty = match.BotDifficulty,
            isExpired = !isBot,
        };
        clock = hall.Options.Time.CreateTimer(
            state => _ = PlayDue(due),
            null,
            wait < TimeSpan.Zero ? TimeSpan.Zero : wait,
            Timeout.InfiniteTimeSpan
        );
    }

    async Task PlayDue(FightTurn due)
    {
        using var turn = await Turn.Take(gate);
        if (isLost || position.TurnNo != due.TurnNo)
            return;
        try
        {
            await Play(due);
        }
        catch (Exception error) when (!isLost)
        {
            // The storage tells of a disk that refuses writes itself, once for the whole trouble.
            if (error is not StorageFailedException)
                hall.Options.LogError($"Turn {due.TurnNo} of a fight could not be stored, and is tried again: {error}");
            WindClock(StoreRetry);
        }
    }

    /// <returns>False when the rules could not play or pay the turn, and the fight is lost.</returns>
    /// <exception cref="Exception">
    /// The turn could not be stored: the fight stands where it stood, without a clock, for the turn to be tried again.
    /// </exception>
    async Task<bool> Play(FightTurn turn)
    {
        clock?.Dispose();
        string stats = engine.Stats.GetJSON();
        FightTurnResult result;
        try
        {
            result = PlayOn(turn);
        }
        catch (Exception error)
        {
            await Lose(turn.TurnNo, error);
            return false;
        }
        replay.Turns.Add(Made(turn.TurnNo, result));
        var next = Capture(turn.TurnNo + 1, result.isFightOver);
        try
        {
            var forgetting = LiveFightRows.Forgetting(id);
            if (result.isFightOver)
                await hall.Archive.Settle(new(match, engine.Stats, replay, challenge), forgetting);
            else
                await hall.Rows.Write(LiveFightRows.Saving(Stored(next)));
        }
        catch (Exception error)
        {
            replay.Turns.RemoveAt(replay.Turns.Count - 1);
            engine.Stats = GameStats.FromJSON(stats);
            if (error is not UnsettledFightException)
                throw;
            await Lose(turn.TurnNo, error.InnerException!);
            return false;
        }

        position = next;
        if (!result.isFightOver)
            WindClock();
        Announce(result, toBottom: true);
        Announce(result, toBottom: false);
        return true;
    }

    /// <summary>Plays a turn on the engine from the present position, without telling or storing anything.</summary>
    FightTurnResult PlayOn(FightTurn turn)
    {
        engine.GameContext.SetBytes(position.Snapshot);
        var result = engine.PlayTurn(turn);
        if (!engine.GameContext.IsValid)
            throw new InvalidDataException(engine.GameContext.Error);
        return result;
    }

    /// <summary>
    /// Left standing, it would keep its players from ever fighting again. It ends at no cost to either side, and each
    /// finds it called off.
    /// </summary>
    async Task Lose(int turnNo, Exception error)
    {
        isLost = true;
        hall.Options.LogError($"A fight is lost in turn {turnNo}: {error}");
        try
        {
            await hall.Archive.CallOff(
                [.. ((long?[])[AccountOn(isBottom: true), AccountOn(isBottom: false)]).OfType<long>()],
                LiveFightRows.Forgetting(id)
            );
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Its row stays as it was before this turn, for the next server to take up.
            hall.Options.LogError($"A lost fight could not be called off now: {failure.Message}");
        }
    }

    StoredFight Stored(Position at) =>
        new(
            id,
            AccountOn(isBottom: true),
            AccountOn(isBottom: false),
            challenge,
            match.GetJSON(),
            seed,
            dice.State,
            WireJson.Write(new FightLogReplay { Turns = replay.Turns }),
            at.Signature,
            at.Expires
        );

    static FightEventOpponentTurn Made(int turnNo, FightTurnResult result) =>
        new()
        {
            TurnNo = turnNo,
            isExpired = result.isExpired,
            isFightOver = result.isFightOver,
            Input = result.PlayerInput.GetBytes(),
        };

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
            TurnSecondsRemain = hall.Options.Fights.TurnSeconds,
            Signature = position.Signature,
            Input = result.PlayerInput.GetBytes(),
        };
        hall.Streams.Push(account, isNext ? FightEvents.OpponentTurn : FightEvents.TurnMade, WireJson.Write(played));
    }

    /// <summary>The fight between two turns.</summary>
    /// <param name="Expires">In Unix seconds, as stored for a server that takes the fight up again.</param>
    sealed record Position(int TurnNo, byte[] Snapshot, string Signature, long Expires, bool IsOver)
    {
        public bool IsBottomTurn => int.IsOddInteger(TurnNo);

        /// <summary>The elapsed clock's timestamp when the present turn began to run.</summary>
        public long Began { get; init; }

        /// <summary>How long the present turn runs from <see cref="Began"/>.</summary>
        public TimeSpan Lasts { get; init; }
    }
}
