using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Ratchetail's Sabotage: a bomb is lobbed at each of the opponent's specials.</summary>
sealed class AbilityFxSabotage : AbilityFx
{
    const float FlightSeconds = 0.6f;

    readonly Template<Projectile> fxShotSabotage = Missile
        .Of("bomb", Flight.Spins, 0.8f, Tone.Red)
        .Lobbed(FlightSeconds);

    /// <summary>It reaches the cells around, whose units it hurts.</summary>
    readonly Template<Node> psSabotageBoom = Fx.Loose("Sabotage", () => Blast.Of(Tone.Red, 1.3f), copies: 2);

    readonly SoundClip sfxSabotageUsed = Sounds.Named("bomb_fall");
    readonly SoundClip sfxSabotageHit = Sounds.Named("explosion");

    // The specials vanish and their neighbours are hurt as the bombs land.
    protected override float DelayAfter => FlightSeconds;

    public override FxAssets Assets => new([fxShotSabotage, psSabotageBoom], [sfxSabotageUsed, sfxSabotageHit]);

    public void PlaySabotageFx(TokenData abilToken, IReadOnlyList<TokenData> targets)
    {
        if (targets.Count == 0)
            return;
        foreach (var target in targets)
            View.abilsView.DisableMatchFx(target, instant: false);
        var from = PlaceOf(abilToken.Position);
        Vector3[] places = [.. targets.Select(target => PlaceOf(target.Position))];
        Record(() =>
        {
            Play(sfxSabotageUsed);
            foreach (var place in places)
                Projectile.Launch(fxShotSabotage, from, place, () => Explode(place));
        });
    }

    void Explode(Vector3 place)
    {
        spawnFx(psSabotageBoom, place);
        Play(sfxSabotageHit);
    }
}
