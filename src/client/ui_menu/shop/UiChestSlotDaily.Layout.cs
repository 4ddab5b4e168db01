namespace Velmora.Client;

sealed partial class UiChestSlotDaily
{
    const float TextWidth = 640;

    readonly Place[] places = [new(), new()];
    readonly UILabelTimer timer = Kit.CountdownPill();
    Button btn_open = null!;
    Node panelActive = null!;
    Node panelInactive = null!;
    Node panelAds = null!;

    protected override Node Layout() =>
        Kit.Column(
            Kit.SectionTitle(Texts.ScrShop.FreeChests),
            Kit.Panel(
                    Kit.Row(places[0], places[1]).Pin(Anchor.Left, Space.Medium),
                    panelActive = Words(
                        Kit.Label(Texts.ScrShop.FreeReady, TextSize.Large).Within(TextWidth),
                        btn_open = Kit.Button(Texts.ScrShop.FreeOpen, Tone.Confirm, OnOpenClick)
                    ),
                    panelInactive = Words(
                        Kit.Label(Texts.ScrShop.FreeNext, TextSize.Large).Within(TextWidth),
                        timer,
                        panelAds = Kit.VideoButton(Texts.ScrShop.FreeVideo, OnWatchAdClick, ButtonSize.Small)
                            .Sized(560, Sizes.Control)
                            .Hidden()
                    )
                )
                .Sized(Sizes.Content, 400)
        );

    static Flow Words(params ReadOnlySpan<Node> lines) => Kit.Column(lines).At(352, 0);

    /// <summary>A hollow that holds a lively chest, or the shadow of the one to come.</summary>
    sealed class Place : Component
    {
        const float Size = 340;

        readonly Node ready = new(Kit.Glow(Size), new ChestModel(Size) { Kind = ChestKind.Wooden });
        readonly Node awaited = Kit.Picture(ChestLook.Of(ChestKind.Wooden).Still, Size).Faded(0.3f);

        public void Show(bool isReady) => (ready.Active, awaited.Active) = (isReady, !isReady);

        protected override Node Layout() => Kit.Well(ready.At(0, Space.Large), awaited.At(0, Space.Large)).Sized(320);
    }
}
