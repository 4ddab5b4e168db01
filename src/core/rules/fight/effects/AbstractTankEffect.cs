namespace Velmora.GameEngineM3;

/// <summary>
/// An effect that also takes part in its unit's shots. The hooks stand in the order in which a shot calls them.
/// </summary>
public abstract class AbstractTankEffect : AbstractTokenEffect
{
    public virtual bool CannotShot => false;
    public virtual bool CanBeTargeted => true;

    /// <summary>Keeps a killed unit on the board, so that it can rise at the end of the turn.</summary>
    public virtual bool DontMatchAfterDeath => false;

    internal virtual int OnBeforeDamageReceived(int damage, ShotData shotData) => damage;

    internal virtual int OnBeforeDealDamage(TokenData target, int damage, ShotData shotData) => damage;

    internal virtual void OnDealtDamage(TokenData target, ShotData shotData) { }

    internal virtual void OnDamageReceived(TokenData fromTank, int damage, ShotData shotData) { }

    internal virtual int OnBeforeDealDamageToBase(int damage, ShotData shotData) => damage;

    internal virtual void OnDealtDamageToBase(ShotData shotData) { }
}
