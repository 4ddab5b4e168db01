/*
 * Shows a boosted heal in two separate calls: one for the base, with glow, dose and sound, and one
 * for a single unit, with a silent jab. The base call borrows its glow from AbilityFxHeal, hence
 * the dependency on that ability.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Tonic-9's Pick-Me-Up: the base gets a fizzing dose, and every unit a jab.</summary>
sealed class AbilityFxBoostHeal : AbilityFx
{
    /// <summary>
    /// The syringe takes this long to reach the unit, and the flash and bubbles are delayed by the
    /// same amount, so they start as it lands. Changing it moves all three together.
    /// </summary>
    const float JabTime = 0.22f;

    readonly Template<Node> psDose = Fx.Loose(
        "Dose",
        () =>
            [
                Fx.Rise("bubble", Tone.Green, BaseWidth, 0.6f) with
                {
                    Rate = 36,
                    Size = (0.3f, 0.6f),
                },
                Fx.Emblem(AbilitiesEnum.AbilityBoostHeal),
            ]
    );

    readonly Template<Node> psBoostPrefab = Fx.Loose(
        "Jab",
        () =>
            [
                Fx.Flash(Tone.Green) with
                {
                    Delay = JabTime,
                },
                Fx.Rise("bubble", Tone.Green) with
                {
                    Delay = JabTime,
                    Size = (0.25f, 0.45f),
                },
                Fx.Prop(
                    Fx.Image("props/syringe", 1.1f).At(0.5f, 0.35f),
                    Fx.Motion().Move(new(0.5f), default, JabTime, Ease.InBack).Then(0.25f).MoveTo(0.3f, 0.3f, 0.2f)
                ),
            ],
        copies: 3
    );

    readonly SoundClip sfxBoost = Sounds.Named("heal");

    public override AbilitiesEnum fxDependency => AbilitiesEnum.AbilityHeal;

    public override FxAssets Assets => new([psDose, psBoostPrefab], [sfxBoost]);

    public void PlayBoostHealHealFx(bool isBot) =>
        Record(() =>
        {
            View.abilsView.abilFx<AbilityFxHeal>().HealVisualFx(isBot);
            spawnFx(psDose, BeforeBase(isBot, 0.9f));
            Play(sfxBoost);
        });

    public void PlayBoostHealFx(TokenData tank)
    {
        // Looked up at the call and not inside the recorded action, so the jab goes to the token
        // view that stands for this unit now, whatever a later lookup would find.
        var unit = TokenAt(tank);
        Record(() => spawnFx(psBoostPrefab, unit));
    }
}
