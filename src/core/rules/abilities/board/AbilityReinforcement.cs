/*
 * Remembers the fired special at the match step, because the later steps that play its effects and
 * create the units are not handed it.
 */
namespace Velmora.GameEngineM3;

/// <summary>Turns random tokens of the mover into units, each with the ability's power as its hit points.</summary>
public sealed class AbilityReinforcement : AbstractAbility
{
    public const int Count = 3;

    TokenData special = null!;

    internal override void RunOnMatchAction(TokenData specialToken) => special = specialToken;

    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match) =>
        View?.PlayReinforcementFxStart(special);

    internal override void RunAfterMovingAndSpawnAction()
    {
        // Can hold fewer than Count, even none, which the guard on the wait below allows for.
        var recruits = game.Random.Take(game.Recruits(), Count);
        View?.PlayReinforcementFxSpawn(special, recruits);
        foreach (var recruit in recruits)
        {
            // The rules change comes first and needs no view; only the display depends on
            // BoardView.
            game.SetTokenAsTank(recruit, abilPower);
            BoardView?.SpawnTank(recruit, disableFx: false);
        }
        if (recruits.Count > 0)
            BoardView?.WaitSpawnEnd();
    }
}
