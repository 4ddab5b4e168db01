namespace Velmora.GameEngineM3;

/// <summary>Hits the opponent's base, past all its units.</summary>
public sealed class AbilityShot : AbstractAbility
{
    /// <summary>As a share of the base's maximum.</summary>
    public const float DamageAmount = 0.15f;

    TokenData shooter = null!;

    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match) => shooter = spawnedTank;

    internal override void RunAfterMovingAndSpawnAction()
    {
        var shot = StrikeEnemyBase(DamageAmount);
        View?.PlayBaseShotFx(shooter, shot);
    }
}
