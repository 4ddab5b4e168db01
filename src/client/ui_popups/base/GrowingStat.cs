namespace Velmora.Client;

/// <summary>A number, and beside it a gain that can run over into it.</summary>
sealed class GrowingStat(Sprite icon, TextSize size) : Component
{
    public const float Height = 170;
    const float CountSeconds = 1;

    readonly UILabelCounter lbl_value = Kit.Number(size);
    readonly UILabelCounter lbl_plus = Kit.Number(TextSize.Large, "+{0}", Tone.Green.Light);
    int target;

    /// <param name="value">What shows first.</param>
    /// <param name="grown">Null where there is nothing more to gain.</param>
    public void Prepare(int value, int? grown)
    {
        target = grown ?? value;
        lbl_value.SetValue(value);
        lbl_plus.SetValue(target - value);
        lbl_plus.Node.Active = grown is not null;
    }

    public void StartCounting()
    {
        lbl_value.CountTo(target, CountSeconds);
        lbl_plus.CountTo(0, CountSeconds);
        Run(Timer.Start(CountSeconds, () => lbl_plus.Node.Active = false));
    }

    protected override Node Layout() =>
        Kit.Well(
            Kit.Row(Kit.Picture(icon, Sizes.Control), lbl_value).Pin(Anchor.Left, Space.Medium),
            lbl_plus.Pin(Anchor.Right, -Space.Medium)
        );
}
