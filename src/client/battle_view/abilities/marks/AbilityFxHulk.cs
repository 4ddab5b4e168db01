/*
 * Brings a fallen unit back as a giant. PlayHulkResFx waits for movement to end, hides the body
 * under the acorn effect, then resurrects the unit and redraws it. HasRisen reads the state from
 * the ability's usagesLeft and steers the rest: once it is true, the giant is offered as the
 * unit's visual and the badge is removed instead of set up.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Oakum's Mighty Oak: the fallen unit sinks into the ground as an acorn, and bursts out of it as a giant.</summary>
sealed class AbilityFxHulk : AbilityFxMark
{
    const float DelayBeforeRes = 0.2f;
    /// <summary>
    /// The gathering leaves, the ring, the shards and the resurrection step share this value, so
    /// the giant appears as the acorn bursts.
    /// </summary>
    const float HulkSpawnModelDelay = 0.5f;

    /// <summary>
    /// Gather derives its speed from reach and time: -1.4 / 0.5 = -2.8, so the leaves reach the
    /// centre at 0.5 s, just as the ring and shards start. The acorn runs 0.1 s longer, which
    /// leaves no gap before the burst.
    /// </summary>
    readonly Template<Node> psHulkResPrefab = Fx.Loose(
        "MightyOak",
        () =>
            [
                Fx.Gather("leaf", Tone.Green, 12, 1.4f, HulkSpawnModelDelay) with
                {
                    Blend = Blend.Normal,
                    Spin = 300,
                },
                Fx.Prop(
                    Fx.Image("missiles/acorn", 1.2f, Tone.Green),
                    Fx.Motion()
                        .Scale(0.5f, 1.35f, HulkSpawnModelDelay + 0.1f, Ease.In)
                        .Turn(0, 25, HulkSpawnModelDelay + 0.1f, Ease.Shake)
                ),
                Fx.Ring(Tone.Green, 3.2f) with
                {
                    Delay = HulkSpawnModelDelay,
                },
                Fx.Shards(Tone.Green, 18, "leaf") with
                {
                    Delay = HulkSpawnModelDelay,
                    Speed = (3, 7),
                    Size = (0.3f, 0.5f),
                },
            ]
    );

    readonly Template<TankVisual> hulkPrefab = TankVisual.Of(HeroLook.Giant);
    readonly SoundClip sfxHulkClip = Sounds.Named("quake");
    readonly SoundClip sfxRisen = Sounds.Named("roar");

    protected override Template<FxMark> Mark { get; } = Fx.Badge(AbilitiesEnum.AbilityHulk);

    protected override bool IsTopAligned => true;

    protected override float DelayAfter => 0.5f;

    public override FxAssets Assets => new([psHulkResPrefab, hulkPrefab, Mark], [sfxHulkClip, sfxRisen]);

    public override Template<TankVisual>? GetCustomVisualPrefab(TokenEffects tokenEffects) =>
        HasRisen(tokenEffects) ? hulkPrefab : null;

    public override void InitTokenEffect(TokenEffects tokenEffects)
    {
        // A risen unit has used up its promise, so the effect is taken off instead of getting a
        // badge.
        if (HasRisen(tokenEffects))
            tokenEffects.RemoveAbilityEffect(Ability);
        else
            base.InitTokenEffect(tokenEffects);
    }

    public void PlayHulkResFx(TokenData token)
    {
        // A short fuse may have blown the body up just before.
        if (!token.isTank)
            return;
        // The unit is looked up now, and both actions below work on that same object.
        var unit = UnitAt(token);
        View.boardView.WaitMovingEnd();
        View.AddAction(
            () =>
            {
                spawnFx(psHulkResPrefab, unit);
                unit.HideVisuals();
                Play(sfxHulkClip);
            },
            DelayBeforeRes
        );
        Record(
            () =>
            {
                // The unit is resurrected before its visual is refreshed, and the refresh is
                // instant because the burst covers the change.
                unit.Resurrect();
                unit.UpdateVisual(instant: true);
                Play(sfxRisen);
            },
            HulkSpawnModelDelay
        );
    }

    /// <summary>
    /// A missing effect gives null, and null &lt; 0 is false, so it counts as not risen. So does 0;
    /// -1 counts as risen.
    /// </summary>
    bool HasRisen(TokenEffects tokenEffects) => tokenEffects.Token.data.GetEffect(Ability)?.usagesLeft < 0;
}
