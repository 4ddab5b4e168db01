/*
 * Covers tokens with paint and changes them underneath it. PlaySpawnWildsFx queues a splash for
 * each token, waits DelayUpdateToken, has the board view update the tokens, then waits DelayAfter.
 * The template is timed by the same constant, so the splat is at full size when the tokens change.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Daubin's Wild Paint: a brush scrubs each token until it is every colour at once.</summary>
sealed class AbilityFxSpawnWilds : AbilityFx
{
    /// <summary>
    /// Shared by the growth of the splat, the drops, the delay of the ring and the wait before the
    /// update. Changed in one place only, the new token would show too early or too late.
    /// </summary>
    const float DelayUpdateToken = 0.5f;

    static readonly Tone[] Paints = [Tone.Red, Tone.Yellow, Tone.Green, Tone.Blue];

    readonly Template<Node> psSpawnWildEffectPrefab = Fx.Loose(
        "WildPaint",
        () =>
            [
                Fx.Prop(
                    Fx.Image("props/splat", 1.3f),
                    Fx.Motion().Scale(0.1f, 1, DelayUpdateToken, Ease.InOut).Then().ScaleTo(1.25f, 0.2f)
                ),
                .. Paints.Select(paint =>
                    (Node)(
                        Fx.Shards(paint, 3, "drop") with
                        {
                            Rate = 6,
                            Duration = DelayUpdateToken,
                            Delay = 0.1f,
                            Color = paint.Base,
                        }
                    )
                ),
                Fx.Ring(Tone.Steel) with
                {
                    Delay = DelayUpdateToken,
                },
                Fx.Prop(
                    Fx.Image("props/brush", 1.1f).At(0.35f, 0.4f),
                    Fx.Motion().Move(default, new(0.55f, -0.15f), DelayUpdateToken + 0.15f, Ease.Shake)
                ),
            ],
        copies: 3
    );

    readonly SoundClip sfxSpawnWildsClip = Sounds.Named("rainbow");

    /// <summary>
    /// Added by hand at the end of PlaySpawnWildsFx, which queues its steps on the View directly.
    /// </summary>
    protected override float DelayAfter => 0.25f;

    public override FxAssets Assets => new([psSpawnWildEffectPrefab], [sfxSpawnWildsClip]);

    public void PlaySpawnWildsFx(IReadOnlyList<TokenData> targetToks)
    {
        // The splashes are queued with no delay between them, and the sound is played once for
        // each token. An empty list leaves just the two waits, 0.75 s in all.
        foreach (var token in targetToks.Select(TokenAt))
            View.AddAction(() =>
            {
                spawnFx(psSpawnWildEffectPrefab, token);
                Play(sfxSpawnWildsClip);
            });
        // One wait for the whole group, outside the loops; inside them it would grow with the
        // number of tokens.
        View.AddDelay(DelayUpdateToken);
        foreach (var token in targetToks)
            View.boardView.UpdateToken(token);
        View.AddDelay(DelayAfter);
    }
}
