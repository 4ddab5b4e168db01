/*
 * Revives a fallen unit under spreading wings of fire. The Mark is the smaller pair of wings that
 * the unit wears beforehand, with a sound when it spawns. PlayPhoenixFx reads the unit and its new
 * values, waits for movement on the board to end, and passes Record one action that spawns the
 * effect, shows the unit, reverses its death and updates its numbers.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Pyrelle's Rebirth: the unit wears wings of fire, which spread and lift it each time that it has fallen.</summary>
sealed class AbilityFxPhoenix : AbilityFxMark
{
    const float DelayBeforeRes = 0.2f;

    /// <summary>
    /// The wings open from a narrow sliver in 0.45 s while they climb from 0.65 to 1.2 over a full
    /// second. The flames rise at 20 * 1.1 = 22 a second for 0.6 s, about 13 in all.
    /// </summary>
    readonly Template<Node> psPhoenixResPrefab = Fx.Loose(
        "Rebirth",
        () =>
            [
                Fx.Prop(
                        Fx.Image("props/fire-wings", 2.8f),
                        Fx.Motion()
                            .Scale(new(0.15f, 0.5f), Vector2.One, 0.45f, Ease.OutBack)
                            .Move(default, new(0, 0.55f), 1)
                    )
                    .At(0, 0.65f),
                Fx.Pillar(Tone.Red).At(0, -0.45f),
                Fx.Ring(Tone.Yellow, 2.8f),
                Fx.Rise("flame", Tone.Yellow, 1.1f, 0.6f) with
                {
                    Size = (0.3f, 0.5f),
                    EndColor = Tone.Red.Base,
                },
            ]
    );

    readonly SoundClip sfxPhoenixActivation = Sounds.Named("fire_ignite");
    readonly SoundClip sfxPhoenixEffect = Sounds.Named("revive");

    protected override Template<FxMark> Mark { get; } =
        Fx.Mark(
            "FireWings",
            () =>
                [
                    Fx.Moving(
                            Fx.Image("props/fire-wings", 1.75f).At(0, 0.1f),
                            Fx.Motion().Scale(Vector2.One, new(0.85f, 1.05f), 1.1f, Ease.ThereAndBack).Loop()
                        )
                        .Depth(Fx.BehindToken - 0.35f),
                ]
        );

    /// <summary>
    /// Built on the visual's own rise time, so the pause still covers the rise, with 0.3 s to
    /// spare, if that time is changed.
    /// </summary>
    protected override float DelayAfter => TankVisual.RiseSeconds + 0.3f;

    public override FxAssets Assets => new([psPhoenixResPrefab, Mark], [sfxPhoenixActivation, sfxPhoenixEffect]);

    public override void OnSpawned(TankEffects tankEffects) => Play(sfxPhoenixActivation);

    public void PlayPhoenixFx(TokenData tok)
    {
        // A short fuse may have blown the body up just before.
        if (!tok.isTank)
            return;
        // Health and armor are copied here, not inside the action, so the display shows the values
        // of this moment even if the token's data changes before the action runs.
        var (unit, risen) = (UnitAt(tok), new TankHudData(tok.healthPoints, tok.armor));
        View.boardView.WaitMovingEnd();
        Record(
            () =>
            {
                spawnFx(psPhoenixResPrefab, unit);
                // The body is made visible before its death is reversed, so that the rise can be
                // seen.
                unit.ShowVisuals();
                unit.ReverseDeath();
                unit.UpdateInfo(risen);
                Play(sfxPhoenixEffect);
            },
            DelayBeforeRes
        );
    }
}
