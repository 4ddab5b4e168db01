namespace Velmora.GameEngineM3;

/// <summary>The new unit gains the hit points that its shots take from other units.</summary>
public sealed class AbilityVampire : AbstractAbilityTankEffect<TankEffectVampire>
{
    /// <summary>The share of the target's loss that it gains. Armour gives nothing.</summary>
    public const float VampiricRatio = 1f;
}

/// <summary>Feeds its unit on every shot at another.</summary>
public sealed class TankEffectVampire : AbstractTankEffect
{
    internal override void OnDealtDamage(TokenData target, ShotData shotData)
    {
        int hpToRestore = Fraction.Of(shotData.targetTank.hpBefore - target.healthPoints, AbilityVampire.VampiricRatio);
        // A target that gained in the hit gives nothing back.
        if (hpToRestore < 0)
        {
            RulesLog.Error($"hpToRestore < 0 {hpToRestore}");
            hpToRestore = 0;
        }
        token.healthPoints += hpToRestore;
        shotData.tankHit.effects.triggeredVampire = true;
    }
}
