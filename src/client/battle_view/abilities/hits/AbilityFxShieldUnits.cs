/*
 * Keeps a bubble round sheltered units and makes it wobble when a shot is blocked. ShieldUnitsAdd
 * grants the mark with its sound; HandleShotHitEffects then spawns the splash at the point of aim
 * for the shots that triggered the shelter.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Parasolle's Shelter: a bubble under a parasol closes round each unit, and shots splash off it.</summary>
sealed class AbilityFxShieldUnits : AbilityFxMark
{
    const string Dome = "marks/dome";
    /// <summary>
    /// Shared by the mark and the block, so that the struck bubble matches the one that is already
    /// there.
    /// </summary>
    const float DomeSize = 1.25f;

    /// <summary>
    /// The bubble starts squashed, 1.45 times as wide and 0.9 times as high, and springs to 1.1
    /// both ways within 0.5 s.
    /// </summary>
    readonly Template<Node> psShieldUnitsHit = Fx.Loose(
        "ShelterBlock",
        () =>
            [
                Fx.Prop(
                    Fx.Image(Dome, DomeSize),
                    Fx.Motion().Scale(new(1.45f, 0.9f), new Vector2(1.1f), 0.5f, Ease.OutElastic)
                ),
                Fx.Shards(Tone.Blue, 10, "drop"),
                Factor.Of("½", Tone.Blue),
            ]
    );

    readonly SoundClip sfxShieldUnitsActivate = Sounds.Named("shield_up");
    readonly SoundClip sfxShieldUnitsHit = Sounds.Named("shield_block");

    protected override Template<FxMark> Mark { get; } =
        Fx.Mark(
            "Shelter",
            () => [Fx.Bobbing(Fx.Image(Dome, DomeSize), 0.03f).At(0, 0.05f)],
            copies: 3,
            leaveSeconds: FxMark.SlowLeave
        );

    public override FxAssets Assets => new([psShieldUnitsHit, Mark], [sfxShieldUnitsActivate, sfxShieldUnitsHit]);

    public void ShieldUnitsAdd(TokenData token) => Grant(token, sfxShieldUnitsActivate);

    public override void HandleShotHitEffects(ShotDataWrapper shot)
    {
        // The flag is read from the unit's effects; without it the bubble doesn't react.
        if (!shot.UnitEffects.triggeredShieldUnits)
            return;
        spawnFx(psShieldUnitsHit, shot.Aim);
        Play(sfxShieldUnitsHit);
    }
}
