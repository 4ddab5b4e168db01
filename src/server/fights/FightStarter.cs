using System.Collections.Concurrent;

namespace Velmora.Server;

/// <summary>Sets a fight up from the players' stored decks and bases, and draws who moves first.</summary>
sealed class FightStarter(AccountStore accounts, FightHall hall, ServerOptions options)
{
    long started = options.Seed ?? Random.Shared.NextInt64();

    /// <summary>By account. Each is used up by that player's next fight.</summary>
    public ConcurrentDictionary<long, FightArrangement> Arrangements { get; } = [];

    public async Task<LiveFight> BetweenPlayers(long first, long second, int? challenge)
    {
        var both = await Task.WhenAll(Enter(first), Enter(second));
        var (one, other) = Arrangements.ContainsKey(second) ? (both[1], both[0]) : (both[0], both[1]);
        return await Begin(one, FighterOf(other, challenge), botDifficulty: 0, challenge, NewDice());
    }

    public async Task<LiveFight> AgainstBot(long player, int? challenge, int leastDifficulty)
    {
        var (account, dice) = (await Enter(player), NewDice());
        var (bot, difficulty) = new BotMaker(options.Fights, dice).Against(
            FighterOf(account, challenge),
            account.Estate.Standing.Arena
        );
        return await Begin(account, Capped(bot, challenge), Math.Max(difficulty, leastDifficulty), challenge, dice);
    }

    static FightPlayer FighterOf(Account account, int? challenge) => Capped(account.ToFighter(), challenge);

    /// <summary>A challenge lets nobody bring stronger heroes, or a stronger base, than its rules allow.</summary>
    static FightPlayer Capped(FightPlayer player, int? challenge)
    {
        if (challenge is not { } id)
            return player;
        var rules = Meta.OngoingBattleChallenge[id].Challenge;
        player.HP = Math.Min(player.HP, Meta.BaseLevel[rules.BaseLevelCap].HP);
        foreach (var color in ResourceColors.AllColors)
        {
            while (player.Deck[color] is { Level: > 1 } hero && hero.Current.Multiplier > rules.HeroPowerCap)
                player.Deck[color] = new(hero.Id, hero.Level - 1);
        }
        return player;
    }

    Dice NewDice() => new() { State = (ulong)Interlocked.Increment(ref started) };

    /// <summary>Were the last prize kept, a fight that the server loses would seem to have paid it.</summary>
    Task<Account> Enter(long id) =>
        accounts.Change(
            id,
            account => (account.Estate.Standing.LastPrize, account.Estate.Ads.BonusColors) = (null, null)
        );

    Task<LiveFight> Begin(Account account, FightPlayer opponent, int botDifficulty, int? challenge, Dice dice)
    {
        var own = FighterOf(account, challenge);
        Arrangements.TryRemove(account.Id, out var arranged);
        (own.HP, opponent.HP) = (arranged?.OwnHP ?? own.HP, arranged?.OpponentHP ?? opponent.HP);
        bool isBottom = arranged?.IsBottom ?? dice.Between(0, 1) == 0;
        FightMatch match = new() { BotDifficulty = arranged?.BotDifficulty ?? botDifficulty };
        match.AdditionalVariables.SetAll(options.Fights.MatchVariablesNow);
        (match.BottomPlayer, match.TopPlayer) = isBottom ? (own, opponent) : (opponent, own);
        return LiveFight.Begin(match, challenge, dice, hall);
    }
}
