namespace Velmora.Client;

/// <summary>What an ability did to a hit, as a short sum beside the target: "x2".</summary>
static class Factor
{
    public static Node Of(string text, Tone tone) =>
        Fx.Prop(
                new Label(Kit.Style(0.5f, tone.Light), text).Turned(10),
                Fx.Motion().Scale(2, 1, 0.18f, Ease.OutBack).Move(default, new(0, 0.15f), 0.75f)
            )
            .At(-0.62f, 0);
}
