namespace Velmora.GameEngineM3;

/// <summary>
/// A lasting state on a token. Its ability, power and uses are all that a copy or a snapshot keeps of it.
/// </summary>
public abstract class AbstractTokenEffect
{
    /// <summary>Uses of an effect that stays as long as its token does.</summary>
    public const int Permanent = -1;

    /// <summary>Uses of an effect that ends with the turn in which it was made.</summary>
    public const int ThisTurn = 0;

    /// <summary>Uses of an effect that lasts through the opponent's next turn.</summary>
    public const int ThroughNextTurn = 2;

    public TokenData token { get; private set; } = null!;
    public AbilitiesEnum ability { get; private set; }
    public int abilityPower { get; private set; }

    /// <summary>Counts down at the end of each side's turn; the effect goes when a turn ends with it at 0.</summary>
    public int usagesLeft { get; internal set; }

    public virtual bool CanBeMatched => true;

    /// <summary>Hit points that the token adds to the unit of a path through it.</summary>
    public virtual int TokenPowerExtra => 0;

    /// <summary>Whether all effects of this kind act together, through the bulk hooks of their ability.</summary>
    internal virtual bool HasBulkActions => false;

    protected Gameplay game => token.game;

    public void Init(int usages, TokenData tok, int abilPower, AbilitiesEnum abil) =>
        (usagesLeft, token, abilityPower, ability) = (usages, tok, abilPower, abil);

    internal AbstractTokenEffect CloneFor(TokenData owner)
    {
        var clone = AbilityDeserializeHelper.CreateTokenEffect(ability)!;
        clone.Init(usagesLeft, owner, abilityPower, ability);
        return clone;
    }

    internal virtual void OnTurnStarted() { }

    /// <summary>The move's unit and special are in place, and the fight is next. Not called on a pass.</summary>
    internal virtual void OnAfterMovingAndSpawn() { }

    internal virtual void OnTurnEnded()
    {
        if (usagesLeft > 0)
            usagesLeft--;
    }
}
