namespace Velmora.Client;

/// <summary>A label as screens use it: they set its text and its colours. <see cref="Kit.Label"/> makes one.</summary>
class UIText(TextStyle style) : Component
{
    /// <summary>For what layouts decide: alignment, wrapping, size.</summary>
    public Label Label { get; } = new(style);

    public virtual string text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    /// <summary>The letters' colour; its alpha fades the outline too.</summary>
    public Color color
    {
        get => Label.Style.Color.WithAlpha(Label.Tint.A);
        set
        {
            Label.Style = Label.Style with { Color = value.WithAlpha(1) };
            Label.Tint = Label.Tint.WithAlpha(value.A);
        }
    }

    public void SetOutlineColor(Color outline) => Label.Style = Label.Style with { OutlineColor = outline };

    protected override Node Layout() => Label.Node;

    protected override void OnEnable() => Label.Enabled = true;

    protected override void OnDisable() => Label.Enabled = Enabled;
}
