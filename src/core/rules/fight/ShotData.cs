namespace Velmora.GameEngineM3;

/// <summary>
/// The record of one hit, for the views. A shot that kills a unit and carries on also has a base hit.
/// </summary>
public sealed class ShotData
{
    public bool hasFromTank;
    public ShotTankInfo fromTank;
    public bool hasTargetTank;
    public ShotTankInfo targetTank;
    public bool hasTankHit;
    public ShotHitTankData tankHit;
    public bool hasBaseHit;
    public ShotHitBaseData baseHit;

    /// <summary>Back to the state of a new record.</summary>
    internal ShotData Clear()
    {
        (hasFromTank, hasTargetTank, hasTankHit, hasBaseHit) = (false, false, false, false);
        (fromTank, targetTank, tankHit, baseHit) = (default, default, default, default);
        return this;
    }
}

/// <summary>A unit before and after a hit.</summary>
public struct ShotTankInfo
{
    public TokenData token;
    public int hpBefore;
    public int hpAfter;
    public int armorBefore;
    public int armorAfter;
}

/// <summary>What a hit did to a unit.</summary>
public struct ShotHitTankData
{
    /// <summary>Before armour.</summary>
    public int dealtDamage;
    public int dealtDamageToArmor;
    public bool isTargetKilled;
    public ShotEffectsData effects;
}

/// <summary>What a hit did to a base.</summary>
public struct ShotHitBaseData
{
    public bool isBottomBase;
    public int baseHpBefore;
    public int baseHpAfter;
    public int damage;
    public ShotEffectsData effects;
}

/// <summary>The effects that took part in a hit, and the further hits that they caused.</summary>
public struct ShotEffectsData
{
    public bool triggeredShieldUnits;
    public bool triggeredShieldSWAT;
    public bool triggeredShieldBase;
    public bool triggeredVampire;
    public bool triggeredKiller;
    public bool triggeredFireDamage;
    public ShotData? reflectShotData;
    public ShotData? ricochetShotData;
    public ShotData? criticalHitShotData;

    public readonly bool triggeredReflectShield => reflectShotData is not null;
    public readonly bool triggeredRicochet => ricochetShotData is not null;
    public readonly bool triggeredCriticalHit => criticalHitShotData is not null;
}
