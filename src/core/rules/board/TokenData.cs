using System.Collections.Immutable;

namespace Velmora.GameEngineM3;

/// <summary>What stands in one cell: a plain token, a special that carries an ability, or a unit ("tank").</summary>
public sealed class TokenData(Gameplay game)
{
    /// <summary>How a new effect meets one of the same ability that the token already has.</summary>
    public enum SameEffectAction
    {
        /// <summary>Both stay and both act.</summary>
        Add,
        DoNotAdd,

        /// <summary>Both stay, and the new one also gets the uses that the old one has left.</summary>
        AddUsages,
        Replace,
    }

    const int CreatedThisTurn = -1;

    public readonly Gameplay game = game;

    /// <summary>A <see cref="TokenColor"/> value.</summary>
    public int color;
    public int column;
    public int row;

    public bool isTank;

    /// <summary>A unit's hit points, which are also its attack damage.</summary>
    public int healthPoints = GameConfig.PowerPerToken;
    public int armor;

    public bool isSpecial;
    public AbilitiesEnum specialAbility;

    /// <summary>The hero multiplier that a special's creator has for its colour.</summary>
    public int specialPower;

    /// <summary>The half in which the token was generated, or became a unit or a special.</summary>
    public bool isCreatedBottom;

    /// <summary>The unit or special has crossed the middle line.</summary>
    public bool wasStolen;

    /// <summary>The turn in which the unit was made or last crossed the middle line.</summary>
    public int turnOwned;

    int turnStartRow = CreatedThisTurn;

    /// <summary>In the order they were added, which is the order in which they act.</summary>
    public ImmutableArray<AbstractTokenEffect> Effects { get; private set; } = [];

    public Point Position => new(column, row);
    public bool IsWild => color == GameConfig.UniversalColor;

    /// <summary>Neither a unit nor a special; it may be wild.</summary>
    public bool IsPlain => !isTank && !isSpecial;
    public bool IsAlive => healthPoints > 0;
    public bool IsDead => !IsAlive;

    /// <summary>A slain phoenix or hulk lies on the board until the turn ends: a unit, but not a living one.</summary>
    public bool IsLivingUnit => isTank && IsAlive;
    public int attackDamage => healthPoints;
    public bool IsInMoverHalf => game.IsBottomRow(row) == game.isBottomTurn;

    public bool CanBeMatched => !HasEffect(static effect => !effect.CanBeMatched);
    public bool CannotShot => HasEffect(static effect => effect is AbstractTankEffect { CannotShot: true });
    public bool CanBeTargeted => !HasEffect(static effect => effect is AbstractTankEffect { CanBeTargeted: false });
    public bool DontMatchAfterDeath =>
        HasEffect(static effect => effect is AbstractTankEffect { DontMatchAfterDeath: true });

    bool CrossedThisTurn => turnStartRow != CreatedThisTurn && game.IsBottomRow(turnStartRow) != game.IsBottomRow(row);

    /// <summary>Whether the token has crossed into the mover's half since the turn began.</summary>
    public bool WasStolenThisTurn() => CrossedThisTurn && IsInMoverHalf;

    public AbstractTokenEffect? GetEffect(AbilitiesEnum abil)
    {
        foreach (var effect in Effects)
            if (effect.ability == abil)
                return effect;
        return null;
    }

    public void AddEffect(AbstractTokenEffect newEffect, SameEffectAction sameAction)
    {
        if (GetEffect(newEffect.ability) is { } old)
        {
            if (sameAction == SameEffectAction.DoNotAdd)
                return;
            if (sameAction == SameEffectAction.Replace)
                Effects = Effects.Remove(old);
            if (sameAction == SameEffectAction.AddUsages)
                newEffect.usagesLeft += old.usagesLeft;
        }
        Effects = Effects.Add(newEffect);
    }

    public void CleanEffects() => Effects = [];

    /// <summary>Gives a special the multiplier that its creator has for its colour.</summary>
    public void CalcPower() => specialPower = isSpecial ? game.Player(isCreatedBottom).heroMultipliers[color] : 0;

    /// <summary>A copy with effects of its own, which counts as created in this turn.</summary>
    public TokenData Clone()
    {
        var clone = game.FreshToken();
        clone.CopyFrom(this);
        clone.turnStartRow = CreatedThisTurn;
        return clone;
    }

    /// <summary>Takes over everything of <paramref name="from"/> but its battle.</summary>
    public void CopyFrom(TokenData from)
    {
        color = from.color;
        column = from.column;
        row = from.row;
        isTank = from.isTank;
        healthPoints = from.healthPoints;
        armor = from.armor;
        isSpecial = from.isSpecial;
        specialAbility = from.specialAbility;
        specialPower = from.specialPower;
        isCreatedBottom = from.isCreatedBottom;
        wasStolen = from.wasStolen;
        turnOwned = from.turnOwned;
        turnStartRow = from.turnStartRow;
        Effects = from.Effects.IsEmpty
            ? []
            : ImmutableArray.CreateRange(from.Effects, static (effect, token) => effect.CloneFor(token), this);
    }

    /// <summary>Sits among its battle's spare tokens, off the board.</summary>
    internal bool IsSpare { get; set; }

    /// <summary>Back to the state of a new token, for reuse; it is no longer spare.</summary>
    internal void Reset()
    {
        color = column = row = 0;
        isTank = isSpecial = isCreatedBottom = wasStolen = IsSpare = false;
        healthPoints = GameConfig.PowerPerToken;
        armor = specialPower = turnOwned = 0;
        specialAbility = AbilitiesEnum.None;
        turnStartRow = CreatedThisTurn;
        Effects = [];
    }

    public override string ToString() =>
        $"[{column}, {row}] = {color}     {isTank} {isSpecial} {healthPoints} {specialAbility}";

    internal void OnTurnStart()
    {
        turnStartRow = row;
        foreach (var effect in Effects)
            effect.OnTurnStarted();
    }

    internal void OnAfterMovingAndSpawn()
    {
        foreach (var effect in Effects)
            effect.OnAfterMovingAndSpawn();
    }

    internal void OnTurnEnd()
    {
        foreach (var effect in Effects)
            effect.OnTurnEnded();
        if (!Effects.IsEmpty)
            Effects = Effects.RemoveAll(static effect => effect.usagesLeft == 0);

        if (!IsPlain && CrossedThisTurn)
            ChangeOwner(takenByMover: IsInMoverHalf);
        if (isTank)
            RecordSquadLife();
    }

    /// <summary>Notes a crossing of the middle line. Only a token's first crossing can count as a theft.</summary>
    internal void ChangeOwner(bool takenByMover)
    {
        if (takenByMover && !wasStolen)
            CountTheft();
        wasStolen = true;
        turnOwned = game.turnNumber;
    }

    internal void RecordSquadLife()
    {
        var owner = game.stats.Side(game.IsBottomRow(row));
        owner.LongestSquadLife = Math.Max(owner.LongestSquadLife, game.turnNumber - turnOwned);
    }

    void CountTheft()
    {
        if (isTank)
        {
            game.currentPlayerStats.StolenSquads++;
            game.enemyPlayerStats.MyStolenSquads++;
        }
        else
            game.currentPlayerStats.StolenAbilities++;
    }

    bool HasEffect(Func<AbstractTokenEffect, bool> test) => !Effects.IsEmpty && Effects.Any(test);
}
