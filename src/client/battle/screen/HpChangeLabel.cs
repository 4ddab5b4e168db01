namespace Velmora.Client;

/// <summary>A base's loss or gain, which springs from its panel and drifts over the board.</summary>
sealed class HpChangeLabel : Component
{
    const float Drift = 190;

    static readonly Template<HpChangeLabel> Template = new("HpChange", () => new());

    readonly UIText label = Kit.Label("", TextSize.Giant);
    readonly ClipPlayer motion = new();

    public static void Float(Node parent, int change, bool upwards)
    {
        var shown = parent.Add(ObjectsPool.Spawn(Template)).At(Chance.Between(-120, 120), 0).Scaled(1);
        (shown.label.text, shown.label.color) = ($"{change:+0;-0}", change > 0 ? Tone.Green.Light : Tone.Red.Light);
        shown.motion.Restart(upwards ? "Up" : "Down");
    }

    protected override Node Layout()
    {
        motion.Add(Drifting("Up", Drift));
        motion.Add(Drifting("Down", -Drift));
        return new(label.With(motion));
    }

    Clip Drifting(string name, float way) =>
        Clip.Named(name)
            .Scale(0.3f, 1, 0.25f, Ease.OutBack)
            .Move(default, new(0, way), 1.2f)
            .At(0.9f)
            .FadeOut(0.3f)
            .Then()
            .Call(() => ObjectsPool.Remove(this));
}
