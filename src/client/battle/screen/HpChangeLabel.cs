namespace Velmora.Client;

/// <summary>A base's loss or gain, which springs from its panel and drifts over the board.</summary>
sealed class HpChangeLabel : Component
{
    const float Drift = 80;

    /// <summary>In seconds, from its appearance until it is back in the pool.</summary>
    const float Life = 3;

    const float ShrinkSeconds = 0.2f;

    /// <summary>Down the margin beside the board, from the panel: a label takes the first that is free, so that a volley can be read.</summary>
    static readonly float[] Places = [0, 150, 300];

    static readonly Template<HpChangeLabel> Template = new("HpChange", () => new());

    readonly UIText label = Kit.Label("", TextSize.Title);
    readonly ClipPlayer motion = new();

    public static void Float(Node parent, int change, bool upwards)
    {
        // Away from the panel: down for the upper one, up for the lower.
        float away = upwards ? 1 : -1;
        var taken = parent.Children.Select(label => label.Offset.Y * away);
        var shown = ObjectsPool.Spawn(Template);
        float y = Places.Except(taken).FirstOrDefault();
        parent.Add(shown).At(0, y * away).Scaled(1);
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
            .Move(default, new(0, way), Life - ShrinkSeconds)
            .At(Life - ShrinkSeconds)
            .ScaleTo(0, ShrinkSeconds, Ease.InBack)
            .Then()
            .Call(() => ObjectsPool.Remove(this));
}
