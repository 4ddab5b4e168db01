using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>An effect that shows an icon beside a base for as long as the rules hold its effect there.</summary>
abstract class AbilityFxBase : AbilityFx
{
    Node baseEffectBottom = null!;
    Node baseEffectTop = null!;

    /// <summary>Its icon takes a place in the row beside the base. Off, it stays where <see cref="BuildIcon"/> put it.</summary>
    protected virtual bool enableAlign => true;

    protected abstract SoundClip sfxActivateClip { get; }

    /// <summary>Shown in the middle of the half whose base has just been given the effect.</summary>
    protected virtual Template<Node>? Cast => null;

    public void ActivateBaseEffect(AbstractBaseEffect baseEffect) =>
        Record(() =>
        {
            TurnOnEffect(baseEffect.isBottom);
            if (Cast is { } cast)
                spawnFx(cast, FieldCenter(baseEffect.isBottom));
        });

    public void DeactivateBaseEffect(AbstractBaseEffect baseEffect)
    {
        if (game.tankFight.GetActiveBaseEffectsCount(baseEffect.abil, baseEffect.isBottom) <= 0)
            View.AddAction(() => TurnOffEffect(baseEffect.isBottom));
        View.AddDelay(DelayAfter);
    }

    public override void InitBase(bool isBottom, AbstractBaseEffect baseEffect) => TurnOnEffect(isBottom);

    public override void OnTurnEnded()
    {
        foreach (bool isBottom in Sides)
            if (!game.tankFight.HasBaseEffect(isBottom, Ability))
                TurnOffEffect(isBottom);
    }

    public override void CleanUp()
    {
        SetShown(isLow: true, false);
        SetShown(isLow: false, false);
    }

    /// <summary>The icon of a side of the rules.</summary>
    protected Node IconOf(bool isBottom) => GameView.Flip(isBottom, baseEffectBottom, baseEffectTop);

    /// <summary>The icon for the base that is drawn low, or high: about a cell wide, and the hero's medal unless overridden.</summary>
    protected virtual Node BuildIcon(bool isLow) => Fx.BaseIcon(Ability);

    protected virtual void TurnOnEffect(bool isBottom)
    {
        SetShown(GameView.IsShownLow(isBottom), true);
        Play(sfxActivateClip);
    }

    protected virtual void TurnOffEffect(bool isBottom) => SetShown(GameView.IsShownLow(isBottom), false);

    protected override Node Layout() =>
        new(baseEffectBottom = BuildIcon(isLow: true).Hidden(), baseEffectTop = BuildIcon(isLow: false).Hidden());

    void SetShown(bool isLow, bool shown)
    {
        var icon = isLow ? baseEffectBottom : baseEffectTop;
        icon.Active = shown;
        if (!enableAlign)
            return;
        var row = View.abilsView.BaseAligner(isLow);
        if (shown)
            row.RegisterEffect(icon);
        else
            row.UnregisterEffect(icon);
    }
}
