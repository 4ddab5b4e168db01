namespace Velmora.Server;

/// <summary>A fight that is over, with all that its settlement and its replay need.</summary>
/// <param name="Match">A side that is no bot names its account by its public id.</param>
/// <param name="Challenge">The id of the challenge that it counts for; null for a fight for rating.</param>
sealed record FinishedFight(FightMatch Match, GameStats Stats, FightLogReplay Replay, int? Challenge = null)
{
    public FightMode Mode => Lobby.ModeOf(Challenge);

    /// <summary>The sides that have an account, in the order in which their turns must be taken.</summary>
    public IEnumerable<(long Account, bool IsBottom)> Players =>
        new[] { (Side: Match.BottomPlayer, IsBottom: true), (Side: Match.TopPlayer, IsBottom: false) }
            .Where(entry => !entry.Side.IsBot)
            .Select(entry => (long.Parse(entry.Side.PublicId), entry.IsBottom))
            .Order();
}
