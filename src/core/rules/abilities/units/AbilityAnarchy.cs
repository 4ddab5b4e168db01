namespace Velmora.GameEngineM3;

/// <summary>The opponent's units shoot each other; a lone one shoots its own base.</summary>
public sealed class AbilityAnarchy : AbstractAbility
{
    /// <summary>The share of a shot, or of what is left of a killing one, that the base takes.</summary>
    public const float ShotBaseDamageMultiplier = 0.5f;

    internal override bool Stacks => false;

    internal override void RunAfterMovingAndSpawnAction()
    {
        Fight.UpdateTanksList();
        var mob = Fight.enemyTanks;
        foreach (var unit in mob)
            View?.PlayAnarchyFx(unit);

        if (mob is [var loner])
            Fight.ShootBase(loner, shotOwnBase: true, ShotBaseDamageMultiplier);
        else
            foreach (var unit in mob.Where(unit => unit.IsAlive))
                ShootAnother(unit, mob);
        Fight.AfterFight();
    }

    void ShootAnother(TokenData unit, List<TokenData> mob)
    {
        if (
            game.Random.WalkFromRandom(mob, offset: 1).FirstOrDefault(other => other != unit && other.IsAlive) is
            { } target
        )
            Fight.DoShot(unit, target, ShotBaseDamageMultiplier);
    }
}
