namespace Velmora.GameEngineM3;

/// <summary>Marks tokens near the new unit; a later path through them makes a stronger unit.</summary>
public sealed class AbilityTokenPowerUp : AbstractAbility
{
    public const int PowerUpCount = 3;

    /// <summary>Hit points that a mark adds, for each point of power.</summary>
    public const int PowerRatio = 1;

    Point matchEnd;
    TokenData? unitToBoost;
    int extraHp;

    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match) => matchEnd = spawnedTank.Position;

    internal override void RunAfterMovingAction()
    {
        if (!WasFired)
            return;
        foreach (var token in game.Random.Take(NearestRings(), PowerUpCount))
        {
            AddEffect<TokenEffectPowerUp>(token, AbstractTokenEffect.Permanent);
            View?.TokenPowerUpAdd(token);
        }
    }

    internal override void BulkOnMatchedMove(List<AbstractTokenEffect> effects, TokenData spawnedTank) =>
        (unitToBoost, extraHp) = (spawnedTank, effects.Sum(mark => mark.TokenPowerExtra));

    internal override void RunAfterMovingAndSpawnAction()
    {
        if (unitToBoost is null)
            return;
        unitToBoost.healthPoints += extraHp;
        View?.TokenPowerUpPlay(unitToBoost);
    }

    /// <summary>Whole rings of unmarked tokens around the path's end, nearest first, until there are enough.</summary>
    List<TokenData> NearestRings()
    {
        var nearest = NoCandidates();
        for (int distance = 0; nearest.Count < PowerUpCount && distance < GameConfig.Rows; distance++)
            foreach (var token in OwnTokens)
                if (!token.isTank && IsUnaffected(token) && token.Position.DistanceTo(matchEnd) == distance)
                    nearest.Add(token);
        return nearest;
    }
}

/// <summary>A mark that adds hit points to the unit of a path through its token.</summary>
public sealed class TokenEffectPowerUp : AbstractTokenEffect
{
    public override int TokenPowerExtra => abilityPower * AbilityTokenPowerUp.PowerRatio;
    internal override bool HasBulkActions => true;
}
