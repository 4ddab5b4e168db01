/*
 * Shows a lasting heal on a base as a sapling that appears on activation, moves again with each
 * heal and is hidden once the rules drop the effect. Both public calls record their visuals, and
 * both end in Heal, which adds leaves, the glow borrowed from AbilityFxHeal and the sound.
 * InitBase sets up the sapling alone, without glow or sound.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Firbuck's Evergreen: a sapling is planted beside the base, and sheds its leaves over it with each heal.</summary>
sealed class AbilityFxBaseRegeneration : AbilityFx
{
    readonly FxRegeneration fxRegenBaseBot = new(isLow: true);
    readonly FxRegeneration fxRegenBaseTop = new(isLow: false);

    readonly Template<Node> psLeaves = Fx.Loose(
        "Evergreen",
        () =>
            [
                Fx.Shards(Tone.Green, 6, "leaf") with
                {
                    Rate = 36,
                    Duration = 0.45f,
                    Heading = (160, 200),
                    Speed = (5, 10),
                    Life = 0.8f,
                    Gravity = default,
                    Size = (0.3f, 0.5f),
                },
            ]
    );

    readonly SoundClip sfxRegenActivate = Sounds.Named("regenerate");

    /// <summary>
    /// Heal fetches AbilityFxHeal from the view, so that effect has to be available wherever this
    /// one is used.
    /// </summary>
    public override AbilitiesEnum fxDependency => AbilitiesEnum.AbilityHeal;

    protected override float DelayAfter => 0.5f;

    public override FxAssets Assets => new([psLeaves], [sfxRegenActivate]);

    public void BaseRegenActivated(bool isBot, int count) =>
        Record(() =>
        {
            SaplingOf(isBot).Init();
            Heal(isBot);
        });

    public void BaseRegenUsed(bool isBot, int healHp) =>
        Record(() =>
        {
            SaplingOf(isBot).Regen();
            Heal(isBot);
        });

    public override void InitBase(bool isBottom, AbstractBaseEffect baseEffect) => SaplingOf(isBottom).Init();

    public override void OnTurnEnded()
    {
        // The &= can only hide a sapling. One that is showing stays while the rules still hold the
        // effect, and one that is hidden stays hidden even if they do; only Init is left to bring
        // it up.
        foreach (bool isBottom in Sides)
            SaplingOf(isBottom).Node.Active &= game.tankFight.HasBaseEffect(isBottom, Ability);
    }

    public override void CleanUp() => fxRegenBaseBot.Node.Active = fxRegenBaseTop.Node.Active = false;

    protected override Node Layout() => new(fxRegenBaseBot, fxRegenBaseTop);

    FxRegeneration SaplingOf(bool isBottom) => GameView.Flip(isBottom, fxRegenBaseBot, fxRegenBaseTop);

    void Heal(bool isBottom)
    {
        // The leaves start at the sapling's x and y, but at depth zero instead of the sapling's
        // own depth.
        spawnFx(psLeaves, SaplingOf(isBottom).Node.WorldPosition with { Z = 0 });
        View.abilsView.abilFx<AbilityFxHeal>().HealVisualFx(isBottom);
        Play(sfxRegenActivate);
    }
}
