/*
 * Gives a unit a starlit look along with orbiting stars, and shatters both when the effect ends.
 * InitTokenEffect puts the hologram look on and OnRemovingAbilityFx takes it off. The end is asked
 * for in two ways, by RemoveAstralEffect as a recorded step, or by HandleShotHitEffects when a
 * shot has used up the armour.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Orbelle's Star Armour: the unit is made of starlight until its armour is gone.</summary>
sealed class AbilityFxAstralShield : AbilityFxMark
{
    readonly Template<Node> psShattered = Fx.Loose(
        "Shattered",
        () =>
            [
                Fx.Ring(Tone.Violet, 2.6f),
                Fx.Shards(Tone.Violet, 12) with
                {
                    Size = (0.3f, 0.5f),
                },
                Fx.Burst("star", Tone.Yellow, 6, 1.4f).Showing("missiles/star", Tone.Yellow),
            ]
    );

    /// <summary>
    /// One look, shared by the units that bear the effect.
    /// </summary>
    readonly Look hologram = Look.Hologram(Tone.Violet.Base);
    readonly SoundClip sfxShieldActivate = Sounds.Named("magic_sparkle");

    protected override Template<FxMark> Mark { get; } =
        Fx.Mark("Starlight", () => [Fx.Orbit(() => Fx.Image("missiles/star", 0.26f, Tone.Yellow), 4, 0.55f, 4)]);

    public override FxAssets Assets => new([psShattered, Mark], [sfxShieldActivate]);

    public void RemoveAstralEffect(TokenData tok)
    {
        // Found while recording; the effect itself is removed when the step is played.
        var unit = UnitAt(tok);
        Record(() => unit.tokenEffects.RemoveAbilityEffect(Ability));
    }

    public override void InitTokenEffect(TokenEffects tokenEffects)
    {
        base.InitTokenEffect(tokenEffects);
        SetLook(tokenEffects, hologram);
    }

    public override void OnSpawned(TankEffects tankEffects) => Play(sfxShieldActivate);

    public override void OnRemovingAbilityFx(Node mark, TokenEffects tokenEffects)
    {
        base.OnRemovingAbilityFx(mark, tokenEffects);
        // Null clears the hologram. Without this the unit would stay starlit after its stars are
        // gone.
        SetLook(tokenEffects, null);
        spawnFx(psShattered, tokenEffects.Token);
    }

    public override void HandleShotHitEffects(ShotDataWrapper shot)
    {
        // Goes by the armour left after this shot: at 1 the effect stays, at 0 it is removed. A
        // shot without a target unit in view is passed over.
        if (shot.shotData.targetTank.armorAfter <= 0)
            shot.targetTank?.tokenEffects.RemoveAbilityEffect(Ability);
    }

    /// <summary>
    /// The cast throws for anything but TankEffects, so this effect can be put on units alone.
    /// </summary>
    static void SetLook(TokenEffects marked, Look? look) => ((TankEffects)marked).Tank.tankVisual.visual.Look = look;
}
