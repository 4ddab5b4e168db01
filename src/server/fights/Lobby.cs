namespace Velmora.Server;

/// <summary>
/// Knows what each player is busy with, and pairs those who search. Searches are kept in memory only; fights are taken
/// up from their rows when the server starts.
/// </summary>
sealed class Lobby(FightStarter starter, EventStreams streams, Presence presence, TimeProvider time) : IDisposable
{
    readonly Lock gate = new();

    /// <summary>Oldest first. One that has run out counts as gone.</summary>
    readonly OrderedDictionary<long, Search> searches = [];

    /// <summary>Those whose fight is being set up.</summary>
    readonly HashSet<long> starting = [];

    /// <summary>A fight that is over stays until the player's next search.</summary>
    readonly Dictionary<long, LiveFight> fights = [];

    public LiveFight? FightOf(long account)
    {
        lock (gate)
            return fights.GetValueOrDefault(account) is { IsLost: false } fight ? fight : null;
    }

    public FightStatusData StatusOf(long account)
    {
        lock (gate)
        {
            if (starting.Contains(account))
                return new(FightStatus.StartingFight);
            if (FightOf(account)?.Describe(account).Fight is { IsFightOver: false } fight)
                return new(FightStatus.Fight, fight);
            return searches.GetValueOrDefault(account) is { } search && Left(search) > TimeSpan.Zero
                ? new(FightStatus.MatchMaking, MatchMaking: new(SecondsLeft(search), ModeOf(search.Challenge)))
                : new(FightStatus.Navigate);
        }
    }

    public static FightMode ModeOf(int? challenge) => challenge is null ? FightMode.Generic : FightMode.BattleChallenge;

    /// <summary>Somebody else has the game open and is in no fight, so they might join a search.</summary>
    public bool HasCompany(long account) =>
        presence.Accounts.Any(other => other != account && StatusOf(other).Status != FightStatus.Fight);

    /// <summary>Starts a fight with whoever has waited longest for the same kind, or else waits to be found.</summary>
    public Task FindOpponent(long account, int? challenge, int seconds)
    {
        long opponent;
        lock (gate)
        {
            Admit(account);
            (opponent, var waiting) = searches.FirstOrDefault(entry => entry.Value.Challenge == challenge);
            if (waiting is null)
            {
                searches[account] = new(challenge, time.GetTimestamp(), TimeSpan.FromSeconds(seconds));
                return Task.CompletedTask;
            }
            searches.Remove(opponent);
            starting.UnionWith([opponent, account]);
        }
        return Seat([opponent, account], starter.BetweenPlayers(opponent, account, challenge));
    }

    public Task FightBot(long account, int? challenge, int leastDifficulty)
    {
        lock (gate)
        {
            Admit(account);
            starting.Add(account);
        }
        return Seat([account], starter.AgainstBot(account, challenge, leastDifficulty));
    }

    public void Cancel(long account)
    {
        lock (gate)
        {
            if (StatusOf(account).Status != FightStatus.MatchMaking)
                throw RejectedException.Refused(FightRefusal.NotSearching);
            searches.Remove(account);
        }
        streams.Push(account, FightEvents.Cancelled);
    }

    /// <summary>
    /// Takes up every stored fight. One that cannot be replayed ends at no cost to anybody: it is never settled, and
    /// each of its players finds it called off.
    /// </summary>
    public async Task TakeUp(FightHall hall)
    {
        foreach (var (id, players, stored) in hall.Rows.All())
        {
            try
            {
                var fight = LiveFight.TakeUp(stored ?? throw new InvalidDataException("Its row cannot be read."), hall);
                lock (gate)
                    Array.ForEach([.. players.OfType<long>()], player => fights[player] = fight);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                hall.Options.LogError($"The stored fight {id} is damaged, and is called off: {error.Message}");
                await hall.Archive.CallOff([.. players.OfType<long>()], LiveFightRows.Forgetting(id));
            }
        }
    }

    /// <summary>Running fights stop where they stand, to be taken up by the next server.</summary>
    public void Dispose()
    {
        LiveFight[] all;
        lock (gate)
            all = [.. fights.Values];
        foreach (var fight in all)
            fight.Stop();
    }

    int SecondsLeft(Search search) => Left(search).ToCountdown();

    /// <summary>On the time that has passed, which a clock set by hand does not move.</summary>
    TimeSpan Left(Search search) => search.Lasts - time.GetElapsedTime(search.Began);

    void Admit(long account)
    {
        if (StatusOf(account).Status != FightStatus.Navigate)
            throw RejectedException.Refused(FightRefusal.AlreadyBusy);
        fights.Remove(account);
        foreach (var (searcher, _) in searches.Where(entry => Left(entry.Value) <= TimeSpan.Zero).ToList())
            searches.Remove(searcher);
    }

    async Task Seat(long[] players, Task<LiveFight> setUp)
    {
        try
        {
            var fight = await setUp;
            lock (gate)
                Array.ForEach(players, player => fights[player] = fight);
        }
        finally
        {
            lock (gate)
                starting.ExceptWith(players);
        }
        Array.ForEach(players, player => streams.Push(player, FightEvents.Matched));
    }

    /// <summary>A player's wait for an opponent, for a challenge or for rating.</summary>
    /// <param name="Began">A timestamp of the time provider's.</param>
    sealed record Search(int? Challenge, long Began, TimeSpan Lasts);
}
