namespace Velmora.GameEngineM3;

/// <summary>
/// After the fight, clears a random path and hurls its worth at the strongest enemy, or else at the base.
/// </summary>
public sealed class AbilityAdditionalMatchDamage : AbstractAbility
{
    public const int MAX_MATCH_LENGTH = 4;

    internal override void RunAfterFightAction()
    {
        Fight.UpdateTanksList();
        if (game.PickPlainPath(MAX_MATCH_LENGTH) is not { } path)
            return;
        View?.ShowRandomMatch(path);
        int color = game.MatchMove(path, spawnTank: false, useAbils: false);
        var shot = Fight.HitTankOrBase(
            Fight.StrongestEnemy(),
            game.CalcSpawnTankHpForMove(path, color),
            Fight.NewShot()
        );
        View?.PlayAdditionalMatchDamage(path, shot);

        Fight.AfterFight(replaceTokens: false);
        game.ReplaceTokens();
        game.SpawnSpecials(path, color);
    }
}
