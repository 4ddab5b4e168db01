namespace Velmora.GameEngineM3;

/// <summary>Fires a volley; each shot falls on a random enemy unit or on the base.</summary>
public sealed class AbilityMultiShot : AbstractAbility
{
    public const int ShotsCount = 4;

    /// <summary>Damage of a shot, for each point of power.</summary>
    public const int PowerMultiplier = 2;

    internal override void RunAfterMovingAndSpawnAction()
    {
        var targets = Candidates(EnemyUnits);
        int damage = PowerMultiplier * abilPower;
        for (int i = 0; i < ShotsCount; i++)
        {
            var target = targets.ElementAtOrDefault(game.Random.RangeInt(0, targets.Count + 1));
            if (target is { IsDead: true })
                continue;
            var shot = target is null
                ? Fight.ApplyDmgToBase(damage, OpponentIsBottom, Fight.NewShot())
                : Fight.HitTank(target, damage);
            View?.PlayMultiShotFx(shot);
        }
        Fight.AfterFight();
    }
}
