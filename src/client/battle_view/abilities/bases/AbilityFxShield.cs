/*
 * Draws a wall before a shielded base and keeps it and the shield counter in step with the uses
 * left in the rules. Show is the one place that sets both; activation, set-up, the end of a turn
 * and clean-up all go through it. Between those, HandleShotHitEffects only adds the visuals and
 * sound of a blocked shot and leaves the counter alone. The wall's own Active flag doubles as the
 * memory of whether a shield was showing.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Sir Bulwick's Bulwark: a wall rises before the base, stops every shot, and crumbles when its time is up.</summary>
sealed class AbilityFxShield : AbilityFx
{
    /// <summary>Behind the missiles, which show over the player's panel.</summary>
    const float WallDepth = Projectile.Depth + 0.5f;

    /// <summary>
    /// The walls are named by where they are drawn, low or high, while callers speak of sides of
    /// the rules. WallOf translates between the two, so neither field should be picked directly
    /// from an isBottom value.
    /// </summary>
    readonly Node wallBottom = Wall(isLow: true);
    readonly Node wallTop = Wall(isLow: false);

    readonly Template<Node> psRaised = Fx.Loose(
        "Bulwark",
        () => [Fx.Wash(Tone.Blue, new(BaseWidth, 1.1f)), Fx.Emblem(AbilitiesEnum.AbilityShield)]
    );

    readonly Template<Node> psBaseShieldHit = Fx.Loose(
        "Blocked",
        () =>
            [
                Fx.Flash(Tone.Blue, 3),
                Fx.Streaks(Tone.Blue, 12, 1.6f),
                Fx.Prop(Fx.Image("icons/shield", 1.2f), Fx.Motion().Scale(1.6f, 1, 0.2f, Ease.OutBack).Then(0.3f)),
            ]
    );

    readonly Template<Node> psBaseShieldFade = Fx.Loose(
        "Crumbling",
        () =>
            [
                Fx.Smoke(Tone.Steel, 14) with
                {
                    Area = new(BaseWidth, 0),
                },
                Fx.Shards(Tone.Steel, 22) with
                {
                    Area = new(BaseWidth, 0),
                },
            ]
    );

    readonly SoundClip sfxShield = Sounds.Named("shield_up");
    readonly SoundClip sfxShieldHit = Sounds.Named("shield_block");
    readonly SoundClip sfxShieldGone = Sounds.Named("shield_down");

    protected override float DelayAfter => 0.3f;

    public override FxAssets Assets =>
        new([psRaised, psBaseShieldHit, psBaseShieldFade], [sfxShield, sfxShieldHit, sfxShieldGone]);

    /// <summary>
    /// The count is the one passed in by the caller, not read from the rules at playback, so the
    /// wall shows the state of this point in the turn.
    /// </summary>
    public void PlayShieldActivatedFx(bool isBot, int shieldsCount) =>
        Record(() =>
        {
            Show(isBot, shieldsCount);
            spawnFx(psRaised, BeforeBase(isBot, 0.9f));
            Play(sfxShield);
        });

    /// <summary>
    /// Restores a shield that is already in force, without the emblem and sound of a fresh one.
    /// </summary>
    public override void InitBase(bool isBottom, AbstractBaseEffect baseEffect) =>
        Show(isBottom, baseEffect.usagesLeft);

    public override void HandleShotHitEffects(ShotDataWrapper shot)
    {
        // Shots that hit no base, or hit one without setting off its shield, are left to their
        // normal effects.
        if (!shot.shotData.hasBaseHit || !shot.BaseEffects.triggeredShieldBase)
            return;
        spawnFx(psBaseShieldHit, BeforeBase(shot.shotData.baseHit.isBottomBase));
        Play(sfxShieldHit);
        // The block has just played its own sound, so the shooter's visual is told to leave out
        // its hit sound this once. Without a shooter or a visual, the assignment is skipped.
        shot.fromTank?.tankVisual?.skipHitSfxOnce = true;
    }

    public override void OnTurnEnded()
    {
        foreach (bool isBottom in Sides)
        {
            var shield = game.tankFight.GetBaseEffect(Ability, isBottom);
            // Has to come before Show, which hides the wall. A wall still active with no shield in
            // the rules means the shield ended since the last update, so it crumbles once; next
            // turn the wall is inactive and nothing plays.
            if (shield is null && WallOf(isBottom).Active)
            {
                spawnFx(psBaseShieldFade, BeforeBase(isBottom, 0.2f));
                Play(sfxShieldGone);
            }
            // No shield counts as zero, which hides the wall and clears the counter. With two uses
            // left the wall stays and the counter reads 2.
            Show(isBottom, shield?.usagesLeft ?? 0);
        }
    }

    /// <summary>
    /// Going through Show resets the panels' counters along with the walls, and plays no crumbling.
    /// </summary>
    public override void CleanUp()
    {
        foreach (bool isBottom in Sides)
            Show(isBottom, 0);
    }

    protected override Node Layout() => new(wallBottom, wallTop);

    /// <summary>Only its battlements reach the board; the rest lies beneath the player's panel.</summary>
    static Node Wall(bool isLow) =>
        new Node(
            Fx.Moving(
                new(
                    Fx.Halo(Tone.Blue, 1).Scaled(BaseWidth * 1.6f, 1.8f),
                    new Picture(Art.Get("props/wall")).Sized(7.6f, 0.95f)
                ),
                Fx.Motion().Move(new(0, -0.6f), default, 0.45f, Ease.OutBack)
            )
        )
            .Scaled(1, isLow ? 1 : -1)
            .At(BoardGeometry.Center.X, BoardGeometry.BaseTarget(isLow).Y)
            .Depth(WallDepth)
            .Hidden();

    Node WallOf(bool isBottom) => GameView.Flip(isBottom, wallBottom, wallTop);

    void Show(bool isBottom, int count)
    {
        // A count of zero or less hides the wall. Setting it active again when it already is
        // leaves a standing wall in place.
        WallOf(isBottom).Active = count > 0;
        UIScreenIngame.Instance.GetPlayerPanelFlipped(isBottom).UpdateShieldsCounter(count);
    }
}
