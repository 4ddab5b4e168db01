namespace Velmora.GameEngineM3;

/// <summary>Turns random plain tokens of the mover wild.</summary>
public sealed class AbilitySpawnWilds : AbstractAbility
{
    public const int Count = 3;

    /// <summary>Rows next to the middle line that get no wild, which the opponent could too easily take.</summary>
    public const int BorderOffset = 1;

    internal override void RunAfterMovingAndSpawnAction()
    {
        var rows = RowRange.AtEdge(MoverIsBottom, GameConfig.EnemyLine - BorderOffset);
        var candidates = Candidates(new(game.board, rows, where: static token => token.IsPlain && !token.IsWild));
        var wilds = game.Random.Take(candidates, Count);
        foreach (var token in wilds)
            token.color = GameConfig.UniversalColor;
        View?.PlaySpawnWilds(wilds);
    }
}
