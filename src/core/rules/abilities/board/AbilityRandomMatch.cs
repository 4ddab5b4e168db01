namespace Velmora.GameEngineM3;

/// <summary>
/// Clears the longest paths from a few random tokens of the mover. They make no units, but do earn specials.
/// </summary>
public sealed class AbilityRandomMatch : AbstractAbility
{
    public const int MatchesCount = 3;

    internal override void RunAfterMovingAndSpawnAction()
    {
        for (int attempt = 0; attempt < MatchesCount; attempt++)
        {
            if (
                game.Random.Pick(Candidates(new(game.board, game.MoverRows, where: static token => token.IsPlain)))
                is not { } start
            )
            {
                RulesLog.Error($"rnd match break {attempt}");
                return;
            }
            if (
                game.movesFinder.LongestMoveForPoint(MoverIsBottom, start.Position, minLength: 1, justTokens: true) is
                { } longest
            )
                Clear(longest);
        }
    }

    void Clear(Move path)
    {
        View?.ShowRandomMatch(path);
        int color = game.MatchMove(path, spawnTank: false, useAbils: false);
        game.ReplaceTokens();
        BoardView?.WaitMovingEnd();
        game.SpawnSpecials(path, color);
    }
}
