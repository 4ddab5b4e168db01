namespace Velmora.GameEngineM3;

/// <summary>After the fight, brings the opponent's strongest unit over, next to where the path ended.</summary>
public sealed class AbilityStealUnit : AbstractAbility
{
    Point matchEnd;

    internal override bool Stacks => false;

    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match) => matchEnd = spawnedTank.Position;

    internal override void RunAfterFightAction()
    {
        if (Fight.StrongestEnemy() is not { } unit || game.Random.Pick(NearestTokens()) is not { } host)
            return;
        View?.PlayStealUnitFx(unit, host);
        View?.DisableMatchFx(unit, instant: false);
        View?.DisableMatchFx(host, instant: false);

        game.MatchToken(unit);
        game.MatchToken(host);
        StealInto(host, unit);
        BoardView?.SpawnTank(host, disableFx: true);
        View?.DisableSpawnFx(host);
        game.ReplaceTokens();
    }

    /// <summary>The mover's tokens that are not units and lie nearest to the path's end.</summary>
    List<TokenData> NearestTokens()
    {
        int nearest = int.MaxValue;
        foreach (var token in OwnTokens)
            if (!token.isTank)
                nearest = Math.Min(nearest, token.Position.DistanceTo(matchEnd));
        var ring = NoCandidates();
        foreach (var token in OwnTokens)
            if (!token.isTank && token.Position.DistanceTo(matchEnd) == nearest)
                ring.Add(token);
        return ring;
    }
}
