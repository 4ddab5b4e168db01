/*
 * Answers a shot at a mirrored unit with a bolt of its own. ReflectShieldAdd grants the mark;
 * HandleShotHitEffects animates the mirror, locks the view and starts Reflect, which fires the
 * bolt, hands the reflected shot to the fight view and then unlocks. The mark stays on a killed
 * unit, so Reflect has to remove it in that case.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Mirrorclaw's Reflection: a mirror surrounds the unit, and answers each shot with a bolt.</summary>
sealed class AbilityFxReflectShield : AbilityFxMark
{
    const float ReflectionDelay = 0.2f;
    const float BoltSeconds = 0.4f;

    readonly Template<FxBolt> fxBolt = new("Reflection", () => new(Tone.Violet));

    readonly Template<Node> psReflectionHit = Fx.Loose(
        "ReflectionHit",
        () => [Fx.Flash(Tone.Violet), Fx.Ring(Tone.Violet), Fx.Shards(Tone.Steel)]
    );

    readonly SoundClip sfxReflectShieldActivate = Sounds.Named("shield_up");
    readonly SoundClip sfxReflectShieldUsed = Sounds.Named("reflect");

    /// <summary>
    /// Must hold exactly one ReflectionShield, since the hit handler looks it up with Single.
    /// </summary>
    protected override Template<FxMark> Mark { get; } = Fx.Mark("Mirror", () => [new ReflectionShield()]);

    public override FxAssets Assets =>
        new([fxBolt, psReflectionHit, Mark], [sfxReflectShieldActivate, sfxReflectShieldUsed]);

    public void ReflectShieldAdd(TokenData token) => Grant(token, sfxReflectShieldActivate);

    /// <summary>The mirror outlasts its unit, to answer the shot that killed it.</summary>
    protected override bool StaysOnBody => true;

    public override void HandleShotHitEffects(ShotDataWrapper shot)
    {
        // Goes on only if the shot has a target unit and carries reflected shot data.
        if (shot is not { targetTank: { } bearer, UnitEffects.reflectShotData: { } reflected })
            return;
        // If the mark is already gone, just the mirror's animation is left out, and the bolt still
        // flies.
        bearer.tokenEffects.GetAbilEffect(Ability)?.Below<ReflectionShield>().Single().PlayReflection();
        // Taken before the routine is started and given back in Reflect once the bolt is over,
        // about 0.6 s later.
        View.IncLock();
        Run(
            Reflect(
                bearer,
                View.fightView.Aimed(reflected, bearer, shot.fromTank),
                shot.shotData.tankHit.isTargetKilled
            )
        );
    }

    IEnumerator<Wait> Reflect(TokenTank bearer, ShotDataWrapper answer, bool isBearerKilled)
    {
        yield return Wait.Seconds(ReflectionDelay);
        // Read after the delay, so the bolt starts from where the unit stands at that moment.
        var from = bearer.Node.WorldPosition;
        Play(sfxReflectShieldUsed);
        spawnFx(fxBolt, from).Strike(from, answer.Aim, BoltSeconds);
        spawnFx(psReflectionHit, answer.Aim);
        // The hit counts as the bolt appears, not when it fades, and the lock is held for the
        // bolt's 0.4 s after it.
        View.fightView.HandleShot(answer);

        yield return Wait.Seconds(BoltSeconds);
        View.DecLock();
        // Last of all, so that the mirror is still there while the bolt is shown.
        if (isBearerKilled)
            bearer.tokenEffects.RemoveAbilityEffect(Ability);
    }
}
