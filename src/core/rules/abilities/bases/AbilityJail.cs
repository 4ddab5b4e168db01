namespace Velmora.GameEngineM3;

/// <summary>Takes the opponent's weakest unit off the board for a while.</summary>
public sealed class AbilityJail : AbstractAbility
{
    /// <summary>The unit comes back before the fight of this turn of its owner, counted from now.</summary>
    public const int Turns = 2;

    internal override void RunAfterMovingAction()
    {
        if (Weakest(EnemyUnits) is not { } unit)
            return;
        var jail = AddBaseEffect<BaseEffectJail>(OpponentIsBottom, Turns);
        jail.Prisoner = new(unit.healthPoints, unit.color, unit.isCreatedBottom);
        game.MatchToken(unit);
        View?.PlayToJailFx(unit);
        View?.ActivateBaseEffect(jail);
        game.ReplaceTokens();
    }
}

/// <summary>What a jail remembers of a unit; armour and effects are lost.</summary>
public readonly record struct JailedUnit(int Hp, int Color, bool IsCreatedBottom);

/// <summary>
/// Holds one of its owner's units. The unit is lost if its turn of release has no fight or no free token.
/// </summary>
public sealed class BaseEffectJail : AbstractBaseEffect
{
    public JailedUnit Prisoner { get; internal set; }

    internal override void OnTurnStart() => usagesLeft--;

    internal override void OnBeforeFight()
    {
        if (!IsOwnersTurn || usagesLeft > 0 || game.PickRecruit() is not { } unit)
            return;
        unit.color = Prisoner.Color;
        game.SetTokenAsTank(unit, Prisoner.Hp);
        game.AbilsView?.DeactivateBaseEffect(this);
        game.BoardView?.SpawnTank(unit, disableFx: false);
        game.AbilsView?.PlayOutJailFx(unit);
    }
}
