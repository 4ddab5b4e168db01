namespace Velmora.GameEngineM3;

/// <summary>After the fight, plays one more random path for the mover, which makes a unit as usual.</summary>
public sealed class AbilityAdditionalMatch : AbstractAbility
{
    public const int MAX_MATCH_LENGTH = 5;

    TokenData firstUnit = null!;

    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match) => firstUnit = spawnedTank;

    internal override void RunAfterFightAction()
    {
        if (game.PickPlainPath(MAX_MATCH_LENGTH) is not { } path)
            return;
        View?.PlayAdditionalMatchFx(firstUnit);
        View?.ShowRandomMatch(path);
        int color = game.MatchMove(path, spawnTank: true, useAbils: false);
        game.ReplaceTokens();
        game.SpawnTanksView();
        game.SpawnSpecials(path, color);
        BoardView?.WaitSpawnEnd();
    }
}
