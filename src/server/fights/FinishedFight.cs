namespace Velmora.Server;

/// <summary>A fight that is over, with all that its settlement and its replay need.</summary>
/// <param name="Match">A side that is no bot names its account by its public id.</param>
/// <param name="Challenge">The id of the challenge that it counts for; null for a fight for rating.</param>
sealed record FinishedFight(FightMatch Match, GameStats Stats, FightLogReplay Replay, int? Challenge = null)
{
    public FightMode Mode => Lobby.ModeOf(Challenge);

    /// <summary>The sides that have an account, in the order in which their turns must be taken.</summary>
    public IEnumerable<(long Account, bool IsBottom)> Players =>
        from side in new[] { (Player: Match.BottomPlayer, IsBottom: true), (Player: Match.TopPlayer, IsBottom: false) }
        let account = Account.IdOf(side.Player)
        where account is not null
        orderby account
        select (account.Value, side.IsBottom);
}
