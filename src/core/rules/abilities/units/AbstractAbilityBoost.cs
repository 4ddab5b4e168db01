namespace Velmora.GameEngineM3;

/// <summary>An ability that gives all the mover's units hit points.</summary>
public abstract class AbstractAbilityBoost : AbstractAbility
{
    // Seconds that the view waits before the glow, and between the glow and the new numbers.
    const float GlowDelay = 0.3f;
    const float NumbersDelay = 0.35f;

    protected void Boost(int hp, Action<IAbilitiesView, TokenData> glow)
    {
        var units = Candidates(OwnUnits);
        foreach (var unit in units)
            unit.healthPoints += hp;

        if (game.gameView is not { } view)
            return;
        view.AddDelay(GlowDelay);
        units.ForEach(unit => glow(view.AbilsView, unit));
        view.AddDelay(NumbersDelay);
        units.ForEach(view.BoardView.UpdateTankInfo);
    }
}
