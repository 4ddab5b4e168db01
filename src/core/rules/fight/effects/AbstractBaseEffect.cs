namespace Velmora.GameEngineM3;

/// <summary>A lasting state on one side's base, the owner's.</summary>
public abstract class AbstractBaseEffect
{
    public AbilitiesEnum abil { get; private set; }
    public int abilPower { get; private set; }

    /// <summary>Each kind counts down in its own way; the effect goes when a turn ends with it at 0.</summary>
    public int usagesLeft { get; internal set; }
    public bool isBottom { get; internal set; }

    protected Gameplay game { get; private set; } = null!;
    protected bool IsOwnersTurn => isBottom == game.isBottomTurn;

    public void Init(Gameplay game, AbilitiesEnum abil, int power, int usagesLeft) =>
        (this.game, this.abil, abilPower, this.usagesLeft) = (game, abil, power, usagesLeft);

    internal AbstractBaseEffect Clone(Gameplay battle)
    {
        var clone = (AbstractBaseEffect)MemberwiseClone();
        clone.game = battle;
        return clone;
    }

    /// <summary>The owner's turn begins.</summary>
    internal virtual void OnTurnStart() { }

    /// <summary>The owner fires a special.</summary>
    internal virtual void OnAbilityUsed() { }

    /// <summary>Either side's fight is about to begin. Not called in a turn without one.</summary>
    internal virtual void OnBeforeFight() { }

    /// <summary>Gives the damage that the owner's base is to take.</summary>
    internal virtual int OnBeforeApplyDamageToBase(int damage, ShotData shotData) => damage;

    /// <summary>Either side's turn ends.</summary>
    internal virtual void OnTurnEnd() { }
}
