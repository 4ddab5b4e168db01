namespace Velmora.GameEngineM3;

/// <summary>Takes a random special of the opponent and fires it for the mover.</summary>
public sealed class AbilityRubick : AbstractAbility
{
    internal override int Priority => 100;

    internal override void RunOnMatchAction(TokenData specialToken)
    {
        if (game.Random.Pick([.. EnemySpecials]) is not { } target)
            return;
        View?.PlayRubickFx(target, specialToken);
        game.MatchToken(target);
        game.abilsManager.UseAbility(target);
    }
}
