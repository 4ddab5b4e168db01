/*
 * Shows gold in a token and its mining when a unit is made from it. TokenPowerUpAdd grants the
 * nugget mark. TokenPowerUpPlay queues a pause, the mining effect, a second pause and the update
 * of the unit's info, in that order, so the numbers change when the pickaxe lands.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Nuggit's Rich Vein: gold shows in the tokens near his unit, and a pickaxe mines it for the unit that they make.</summary>
sealed class AbilityFxTokenPowerUp : AbilityFxMark
{
    const float DelayBefore = 0.3f;
    /// <summary>
    /// The pickaxe's swing, the nuggets' flight, the delay of the flash and stars, and the pause
    /// before the update all use this value; a separate number in any of them would break the
    /// timing.
    /// </summary>
    const float DelayUpdateInfo = 0.5f;

    /// <summary>
    /// Nuggets start 1.4 away and move in at 1.4 / 0.5 = 2.8, so they meet at the centre as the
    /// swing ends. Showing gives them the picture's own colours in place of the yellow tint.
    /// </summary>
    readonly Template<Node> fxPowerUpBoost = Fx.Loose(
        "Mining",
        () =>
            [
                Fx.Gather("spark", Tone.Yellow, 8, 1.4f, DelayUpdateInfo).Showing("marks/nugget") with
                {
                    Size = (0.4f, 0.55f),
                },
                Fx.Flash(Tone.Yellow) with
                {
                    Delay = DelayUpdateInfo,
                },
                Fx.Burst("star", Tone.Yellow) with
                {
                    Delay = DelayUpdateInfo,
                },
                Fx.Prop(
                        Fx.Image("props/pickaxe", 1.1f).At(0, 0.45f),
                        Fx.Motion().Turn(-35, 60, DelayUpdateInfo, Ease.InBack).Then(0.3f)
                    )
                    .At(0.75f, -0.1f),
            ]
    );

    readonly SoundClip sfxStruck = Sounds.Named("hit_metal");
    readonly SoundClip sfxPowerUp = Sounds.Named("power_up");

    /// <summary>
    /// The shards burst once when the mark appears, while the rays, which turn once in 8 s, and the
    /// sparks go on looping.
    /// </summary>
    protected override Template<FxMark> Mark { get; } =
        Fx.Mark(
            "Nugget",
            () =>
                [
                    Fx.Spinning(Fx.Light("rays", Tone.Yellow.Base, 1.5f), 8).Depth(Fx.BehindToken),
                    Fx.Shards(Tone.Yellow, 6),
                    Fx.Image("marks/nugget", 0.52f).At(0.25f, -0.24f),
                    Fx.Aura("spark", Tone.Yellow) with
                    {
                        Rate = 3,
                    },
                ],
            copies: AbilityTokenPowerUp.PowerUpCount
        );

    public override FxAssets Assets => new([fxPowerUpBoost, Mark], [sfxStruck, sfxPowerUp]);

    public void TokenPowerUpAdd(TokenData token) => Grant(token, sfxStruck);

    public void TokenPowerUpPlay(TokenData token)
    {
        View.AddDelay(DelayBefore);
        Strike(token, fxPowerUpBoost, sfxPowerUp);
        // The info is updated at least 0.3 + 0.5 = 0.8 s after the start, plus any delay that
        // Strike adds.
        View.AddDelay(DelayUpdateInfo);
        View.boardView.UpdateTankInfo(token);
    }
}
