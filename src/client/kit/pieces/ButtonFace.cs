namespace Velmora.Client;

/// <summary>A button's looks: a glossy key that sinks onto its lip when pressed, and is grey while it cannot be.</summary>
sealed class ButtonFace(Button button, Node content) : Component
{
    /// <summary>How high the key stands.</summary>
    public const float Depth = 18;

    const float LipHeight = 72;

    readonly Picture lip = new();
    readonly Picture key = new();

    public required Tone Tone
    {
        get;
        set => (field, lip.Sprite, key.Sprite) = (value, Kit.Skin("lip", value), Kit.Skin("face", value));
    }

    public Node Content => content;

    protected override Node Layout()
    {
        var gloss = new Picture(Kit.Skin("pill"))
            .Tinted(Color.White.WithAlpha(0.3f))
            .Sized(-44, -Space.Tiny)
            .At(0, -10);
        gloss.Node.Anchors = (new(0, 0.68f), Vector2.One);
        return new Node(lip.Across(Anchor.Bottom, LipHeight), key.Fill(0, 0, 0, Depth).Holding(gloss, content)).Fill();
    }

    protected override void OnAttach() => button.Changed += ShowState;

    void ShowState()
    {
        key.Node.Nudge = new(0, button.IsPressed ? -Depth * 0.75f : 0);
        Node.Look = button.Interactable ? null : Look.Grey();
    }
}
