namespace Velmora.Client;

/// <summary>A prize as a tile, with its amount beneath. It pops in whenever it is shown.</summary>
/// <param name="delay">Seconds before it does, so that a row of tiles arrives one by one.</param>
sealed class UIDropItem(float delay = 0) : Component
{
    public const float Height = Sizes.CardHeight + 84;

    readonly LootFace face = new(hasProgress: false);
    readonly UIText lbl_count = Kit.Label("", TextSize.Heading);

    public UIDropItem Init(DropItem item)
    {
        Node.Active = true;
        face.Init(item);
        lbl_count.text = item is DropItem.Cards cards ? $"{cards.Count}" : item.Amount;
        return this;
    }

    /// <summary>Leaves a hero's portrait and count, without its name and power.</summary>
    public void HideFinePrint()
    {
        if (face.HeroCard is not { } uicard)
            return;
        uicard.lbl_name.Node.Active = uicard.img_power.Node.Active = false;
    }

    protected override Node Layout()
    {
        var appear = Clip.Named("Appear").At(delay).Scale(0.3f, 1, 0.3f, Ease.OutBack).FadeIn(0.1f);
        Node tile = new(face.Pin(Anchor.Top), lbl_count.Within(Sizes.CardWidth).Pin(Anchor.Bottom));
        return new Node(tile.Fill().With(ClipPlayer.Auto(appear.Then().Call(face.PlaySticker)))).Sized(
            Sizes.CardWidth,
            Height
        );
    }
}
