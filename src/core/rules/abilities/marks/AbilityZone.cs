using static Velmora.GameEngineM3.TokenData;

namespace Velmora.GameEngineM3;

/// <summary>
/// Locks a square of four cells, around an enemy unit if there is one, through the opponent's next turn.
/// </summary>
public sealed class AbilityZone : AbstractAbility
{
    /// <summary>Where the square may reach from its anchor, in the order tried.</summary>
    static readonly (int Right, int Up)[] Directions = [(-1, -1), (-1, 1), (1, -1), (1, 1)];

    internal override int Priority => -10;
    internal override bool Stacks => false;

    internal override void RunAfterFightAction()
    {
        var rows = game.OpponentRows;
        var anchor =
            game.Random.WalkFromRandom(Fight.enemyTanks).FirstOrDefault(unit => unit.IsAlive)?.Position
            ?? new(game.Random.RangeInt(0, GameConfig.Columns), game.Random.RangeInt(rows.First, rows.End));

        bool Fits((int Right, int Up) reach) =>
            (reach.Right < 0 ? anchor.x > 0 : anchor.x < GameConfig.Columns - 1)
            && (reach.Up < 0 ? anchor.y > rows.First : anchor.y < rows.Last);

        var (right, up) = game.Random.WalkFromRandom(Directions).First(Fits);
        foreach (int column in (int[])[anchor.x, anchor.x + right])
        foreach (int row in (int[])[anchor.y, anchor.y + up])
            AddEffect<TokenEffectZone>(
                game[column, row],
                AbstractTokenEffect.ThroughNextTurn,
                SameEffectAction.Replace
            );
    }
}

/// <summary>Keeps its token from being matched and, if that is a unit, from shooting.</summary>
public sealed class TokenEffectZone : AbstractTankEffect
{
    public override bool CanBeMatched => false;
    public override bool CannotShot => true;
}
