using static Velmora.GameEngineM3.TokenData;

namespace Velmora.GameEngineM3;

/// <summary>
/// One firing of a special. It lives for a turn and acts for the side to move, whoever made the special; what must
/// last longer it leaves behind as an effect. The hooks stand in the order in which a turn calls them.
/// </summary>
public abstract class AbstractAbility
{
    /// <summary>Higher goes first in every phase.</summary>
    internal virtual int Priority => 0;

    /// <summary>False when it runs once in a turn, however many of its specials are matched.</summary>
    internal virtual bool Stacks => true;

    protected Gameplay game { get; private set; } = null!;
    protected AbilitiesEnum Id { get; private set; }

    /// <summary>The special's power; 0 in an instance that was made only to run the bulk hooks.</summary>
    protected int abilPower { get; private set; }

    protected bool WasFired => abilPower > 0;
    protected bool MoverIsBottom => game.isBottomTurn;
    protected bool OpponentIsBottom => !game.isBottomTurn;
    protected Fight Fight => game.tankFight;
    protected IAbilitiesView? View => game.AbilsView;
    protected IBoardView? BoardView => game.BoardView;

    // All in scan order and read as they are walked. Ties between units go to the first.
    protected BoardTokens OwnTokens => game.Tokens(game.MoverRows);
    protected BoardTokens OwnUnits => new(game.board, game.MoverRows, where: static token => token.IsLivingUnit);
    protected BoardTokens EnemyUnits => new(game.board, game.OpponentRows, where: static token => token.IsLivingUnit);
    protected BoardTokens EnemySpecials =>
        new(game.board, game.OpponentRows, where: static token => token.isSpecial && !token.isTank);

    internal void Init(Gameplay battle, AbilitiesEnum id, int power) => (game, Id, abilPower) = (battle, id, power);

    /// <summary>All of this ability's bulk effects on the board, at the start of either side's turn.</summary>
    internal virtual void BulkOnTurnStart(List<AbstractTokenEffect> effects) { }

    /// <summary>The special has just left the board; the rest of the path is still there.</summary>
    internal virtual void RunOnMatchAction(TokenData specialToken) { }

    /// <summary>All of this ability's bulk effects that the path took in, once its unit stands.</summary>
    internal virtual void BulkOnMatchedMove(List<AbstractTokenEffect> effects, TokenData spawnedTank) { }

    /// <summary>The path is gone and its unit stands; the board still has holes.</summary>
    internal virtual void RunAfterMatchAction(TokenData spawnedTank, Move match) { }

    /// <summary>The board is full again. From here on, an ability fills any hole that it makes.</summary>
    internal virtual void RunAfterMovingAction() { }

    /// <summary>The move's unit and special are shown, and the fight is next.</summary>
    internal virtual void RunAfterMovingAndSpawnAction() { }

    /// <summary>Runs whether or not the turn had a fight.</summary>
    internal virtual void RunAfterFightAction() { }

    /// <summary>The first of the units with the fewest hit points.</summary>
    protected static TokenData? Weakest(BoardTokens units)
    {
        TokenData? weakest = null;
        foreach (var unit in units)
            if (weakest is null || unit.healthPoints < weakest.healthPoints)
                weakest = unit;
        return weakest;
    }

    /// <summary>The first of the units with the most hit points.</summary>
    protected static TokenData? Strongest(BoardTokens units)
    {
        TokenData? strongest = null;
        foreach (var unit in units)
            if (strongest is null || unit.healthPoints > strongest.healthPoints)
                strongest = unit;
        return strongest;
    }

    /// <summary>The mover's weakest unit, sparing one that carries an ability if another is as weak.</summary>
    protected TokenData? MostExpendableUnit()
    {
        static bool CarriesAbility(TokenData unit) => unit.isSpecial && unit.specialAbility != AbilitiesEnum.None;

        TokenData? expendable = null;
        foreach (var unit in OwnUnits)
            if (
                expendable is null
                || unit.healthPoints < expendable.healthPoints
                || unit.healthPoints == expendable.healthPoints && !CarriesAbility(unit) && CarriesAbility(expendable)
            )
                expendable = unit;
        return expendable;
    }

    /// <summary>The battle's list of tokens to draw from, emptied. The next call empties it again.</summary>
    protected List<TokenData> NoCandidates()
    {
        game.candidates.Clear();
        return game.candidates;
    }

    /// <summary>The tokens to draw from, in scan order, in the list of <see cref="NoCandidates"/>.</summary>
    protected List<TokenData> Candidates(BoardTokens tokens)
    {
        var candidates = NoCandidates();
        foreach (var token in tokens)
            candidates.Add(token);
        return candidates;
    }

    /// <summary>Whether the token has no effect of this ability yet.</summary>
    protected bool IsUnaffected(TokenData token) => token.GetEffect(Id) is null;

    protected T AddEffect<T>(TokenData token, int usages, SameEffectAction sameAction = SameEffectAction.DoNotAdd)
        where T : AbstractTokenEffect, new()
    {
        T effect = new();
        effect.Init(usages, token, abilPower, Id);
        token.AddEffect(effect, sameAction);
        return effect;
    }

    protected T AddBaseEffect<T>(bool isBottom, int usages)
        where T : AbstractBaseEffect, new()
    {
        T effect = new();
        effect.Init(game, Id, abilPower, usages);
        Fight.AddBaseEffect(effect, isBottom);
        return effect;
    }

    /// <summary>Gives a base this ability's effect, and shows it, unless it has it already.</summary>
    protected void ArmBase<T>(bool isBottom)
        where T : AbstractBaseEffect, new()
    {
        if (Fight.HasBaseEffect(isBottom, Id))
            return;
        var effect = AddBaseEffect<T>(isBottom, usages: 1);
        View?.ActivateBaseEffect(effect);
    }

    /// <summary>Adds uses to this ability's effect on the mover's base, which gets one if it has none.</summary>
    protected AbstractBaseEffect ExtendOwnBaseEffect<T>(int usages)
        where T : AbstractBaseEffect, new()
    {
        var effect = Fight.GetBaseEffect(Id, MoverIsBottom) ?? AddBaseEffect<T>(MoverIsBottom, usages: 0);
        effect.usagesLeft += usages;
        return effect;
    }

    /// <summary>Heals the mover's base by a share of its maximum.</summary>
    protected void HealOwnBase(float share, bool playFx) =>
        Fight.HealBase(Fraction.Of(Fight.MoverBase.MaxHP, share), playFx);

    /// <summary>Hits the opponent's base for a share of its maximum.</summary>
    protected ShotData StrikeEnemyBase(float share) =>
        Fight.ApplyDmgToBase(Fraction.Of(Fight.OpponentBase.MaxHP, share), OpponentIsBottom, Fight.NewShot());

    /// <summary>Puts a stolen token into the cell of <paramref name="host"/>. Both have left the board.</summary>
    protected void StealInto(TokenData host, TokenData stolen)
    {
        var cell = host.Position;
        host.CopyFrom(stolen);
        game.Place(host, cell);
        host.ChangeOwner(takenByMover: true);
    }
}
