/*
 * Plays a boost to a unit's health and times the new numbers to the picture. PlayBoostUnitFx adds
 * its steps to View in order: an action that spawns the watering can and hides the badge, a delay,
 * the update of the unit's info, and a short pause. The badge comes back through a timer of its
 * own.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Prickleby's Growth Spurt: the badge turns into a watering can, and the unit shoots up under it.</summary>
sealed class AbilityFxBoostUnit : AbilityFxMark
{
    /// <summary>
    /// Shared by the green flash and leaves in the template and by the delay before UpdateTankInfo,
    /// so the burst and the new numbers stay together when it changes.
    /// </summary>
    const float DelayBeforeCountHp = 0.55f;
    const float DelayHideBoostFx = 1;

    /// <summary>
    /// The drops have a burst of 0 and come from Rate alone: 34 a second for 0.5 s is about 17,
    /// falling down and to the left from beside the can.
    /// </summary>
    readonly Template<Node> psBoostUnitEffectPrefab = Fx.Loose(
        "Watering",
        () =>
            [
                new Node(
                    Fx.Shards(Tone.Blue, 0, "drop") with
                    {
                        Rate = 34,
                        Delay = 0.15f,
                        Duration = 0.5f,
                        Heading = (210, 260),
                        Speed = (1, 2),
                        Life = 0.4f,
                        Size = (0.14f, 0.22f),
                        Angle = 0,
                        Spin = 0,
                    }
                ).At(0.2f, 0.7f),
                Fx.Prop(Fx.Image("props/watering-can", 1.25f), Fx.Motion().Turn(-15, 35, 0.3f, Ease.OutBack).Then(0.6f))
                    .At(0.75f, 0.85f),
                Fx.Flash(Tone.Green) with
                {
                    Delay = DelayBeforeCountHp,
                },
                Fx.Shards(Tone.Green, 9, "leaf") with
                {
                    Delay = DelayBeforeCountHp,
                },
            ]
    );

    readonly SoundClip sfxBoostClip = Sounds.Named("transform");

    protected override Template<FxMark> Mark { get; } = Fx.Badge(AbilitiesEnum.AbilityBoostUnit);

    protected override bool IsTopAligned => true;

    public override FxAssets Assets => new([psBoostUnitEffectPrefab, Mark], [sfxBoostClip]);

    public void PlayBoostUnitFx(TokenData tok)
    {
        var unit = TokenAt(tok);
        View.AddAction(() =>
        {
            spawnFx(psBoostUnitEffectPrefab, unit);
            unit.tokenEffects.GetAbilEffect(Ability)?.Active = false;
            // The effect is looked up again after the second, not captured, and a null result
            // skips the assignment.
            After(DelayHideBoostFx, () => unit.tokenEffects.GetAbilEffect(Ability)?.Active = true);
            Play(sfxBoostClip);
        });
        View.AddDelay(DelayBeforeCountHp);
        View.boardView.UpdateTankInfo(tok);
        View.AddDelay(0.2f);
    }
}
