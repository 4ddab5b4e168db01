namespace Velmora.GameEngineM3;

/// <summary>
/// Moves all the opponent's specials onto random tokens of the mover. Any that find no room are lost.
/// </summary>
public sealed class AbilityStealSpecials : AbstractAbility
{
    internal override bool Stacks => false;

    internal override void RunAfterMovingAndSpawnAction()
    {
        var specials = EnemySpecials.ToList();
        var hosts = game.Random.Take(
            Candidates(new(game.board, game.MoverRows, where: static token => token.IsPlain)),
            specials.Count
        );
        foreach (var (index, special) in specials.Index())
        {
            game.MatchToken(special);
            if (index >= hosts.Count)
                continue;
            game.MatchToken(hosts[index]);
            StealInto(hosts[index], special);
        }

        View?.PlayStealSpecialsFx(specials[..hosts.Count], hosts);
        foreach (var host in hosts)
            BoardView?.SpawnToken(host, 0);
        game.ReplaceTokens();
    }
}
