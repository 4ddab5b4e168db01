/*
 * Plays in two calls: PlayReinforcementFxStart sends a banner up from the ability token, and
 * PlayReinforcementFxSpawn brings one down on each recruit. The second call records the descent
 * and then queues the planting effects. DelayAfter equals the banner's flight time, so that these
 * show as the banners land.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Bannerick's Rally: a banner soars from the ability token, and one is planted on each recruit.</summary>
sealed class AbilityFxReinforcement : AbilityFx
{
    /// <summary>
    /// One banner for the way up and one for each recruit.
    /// </summary>
    readonly Template<FxReinforcementRay> fxReinforcementRay = new("Banner", () => new())
    {
        PoolInitialCount = AbilityReinforcement.Count + 1,
    };

    readonly Template<Node> psCall = Fx.Loose(
        "Rally",
        () => [Fx.Ring(Tone.Red, 2.6f), Fx.Emblem(AbilitiesEnum.AbilityReinforcement, 1)]
    );

    /// <summary>
    /// The dust leaves out the 120 degrees around straight up, as 390 is 30 after a full turn.
    /// </summary>
    readonly Template<Node> psPlanted = Fx.Loose(
        "Planted",
        () =>
            [
                Fx.Pillar(Tone.Red).At(0, -0.45f),
                Fx.Smoke(Tone.Steel, 5) with
                {
                    Heading = (150, 390),
                },
                Fx.Prop(Fx.Image("props/banner", 1.1f, Tone.Red), Fx.Motion().Turn(0, 16, 0.5f, Ease.Shake)),
            ],
        copies: AbilityReinforcement.Count
    );

    readonly SoundClip sfxReinforcementStart = Sounds.Named("war_horn");
    readonly SoundClip sfxReinforcement = Sounds.Named("summon");

    protected override float DelayAfter => FxReinforcementRay.FlightSeconds;

    public override FxAssets Assets =>
        new([fxReinforcementRay, psCall, psPlanted], [sfxReinforcementStart, sfxReinforcement]);

    public void PlayReinforcementFxStart(TokenData abilTok)
    {
        var place = PlaceOf(abilTok);
        View.AddAction(() =>
        {
            spawnFx(psCall, place);
            spawnFx(fxReinforcementRay, place).StartMovingUp();
            Play(sfxReinforcementStart);
        });
    }

    public void PlayReinforcementFxSpawn(TokenData abilTok, IReadOnlyList<TokenData> targetToks)
    {
        // Worked out once at the call, as both actions below use the same places later.
        var places = targetToks.Select(PlaceOf).ToList();
        Record(() =>
        {
            places.ForEach(place => spawnFx(fxReinforcementRay, place).StartMovingDown(place));
            Play(sfxReinforcement);
        });
        View.AddAction(() => places.ForEach(place => spawnFx(psPlanted, place)));
    }
}
