using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Jinglejax's Mayhem: a fool's cap drops on each enemy, whose head then spins while it shoots its friends.</summary>
sealed class AbilityFxAnarchy : AbilityFx
{
    const float Seconds = 2.6f;

    /// <summary>Seconds for which it stays with its unit, through the enemies' fight; what shows has faded within 3.</summary>
    const float Life = 20;

    readonly Template<Node> psAnarchyPrefab = Fx.Loose(
        "Mayhem",
        () =>
            [
                Fx.Prop(
                        Fx.Spinning(Fx.Light("spiral", Tone.Violet.Light, 1.5f), -0.7f),
                        Fx.Motion().Scale(0, 1, 0.3f).At(Seconds)
                    )
                    .Depth(Fx.Behind),
                Fx.Ring(Tone.Violet),
                Fx.Shards(Tone.Red, 7, "confetti") with
                {
                    Delay = 0.15f,
                },
                Fx.Shards(Tone.Yellow, 7, "confetti") with
                {
                    Delay = 0.15f,
                },
                Fx.Prop(
                        Fx.Image("props/fools-cap", 1.05f),
                        Fx.Motion()
                            .Move(new(0, 0.9f), default, 0.35f, Ease.OutBounce)
                            .Then()
                            .Turn(0, 28, Seconds - 0.35f, Ease.Shake)
                    )
                    .At(0, 0.62f),
                Fx.Aura("star", Tone.Yellow) with
                {
                    Loops = false,
                    Duration = Seconds - 0.8f,
                },
            ],
        copies: 3
    );

    readonly SoundClip sfxAnarchy = Sounds.Named("confuse");

    protected override float DelayAfter => 0.2f;

    public override FxAssets Assets => new([psAnarchyPrefab], [sfxAnarchy]);

    public void PlayAnarchyFx(TokenData tok) => Strike(tok, psAnarchyPrefab, sfxAnarchy, Life);
}
