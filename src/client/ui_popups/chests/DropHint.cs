namespace Velmora.Client;

/// <summary>What a chest may hold, in a box that springs up over a screen and stays until the next press.</summary>
sealed class DropHint : Component
{
    readonly UIDropInfoPanel dropInfo = new();

    /// <summary>Where its layout put it.</summary>
    public void Show(MetaChestDrop drop)
    {
        // Also ends the closing that this very press began.
        Node.Active = false;
        dropInfo.Init(drop);
        Node.Active = true;
    }

    public void ShowAbove(Node target, MetaChestDrop drop) => ShowAt(target, target.Rect.Max.Y, Anchor.Bottom, drop);

    public void ShowBelow(Node target, MetaChestDrop drop) => ShowAt(target, target.Rect.Min.Y, Anchor.Top, drop);

    protected override Node Layout()
    {
        var appear = ClipPlayer.Auto(Clip.Named("Appear").Scale(0.8f, 1, 0.2f, Ease.OutBack));
        return Kit.Box(Tone.Neutral, dropInfo).Sized(Sizes.Popup, 0).With(new UIPanelHint(), appear).Hidden();
    }

    void ShowAt(Node target, float edge, Vector2 pivot, MetaChestDrop drop)
    {
        Node.Pivoted(pivot).At(0, Node.Parent!.ToLocal(target.WorldPosition).Y + edge);
        Show(drop);
    }
}
