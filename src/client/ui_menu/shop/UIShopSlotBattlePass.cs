namespace Velmora.Client;

/// <summary>The banner of the season's pass, which leads to the popup that tells how it is earned.</summary>
sealed class UIShopSlotBattlePass : Component
{
    const int FirstSeasonWithChest = 2;
    const int FirstSeasonWithGlitter = 6;
    const float TextWidth = 720;

    readonly LocalizedText lbl_info = Kit.Label("", TextSize.Large, Tone.Yellow.Light);
    readonly ChestModel chestContainer = new(240) { Kind = ChestKind.BattlePass };
    readonly Node psEffect = Celebration.Glitter(new(600, 440));

    public void Init()
    {
        int season = MetaController.Instance.inventory.BattlePass.Season;
        lbl_info.Format(Texts.ScrShop.BattlepassInfo, season);
        chestContainer.Node.Active = season >= FirstSeasonWithChest;
        psEffect.Active = season >= FirstSeasonWithGlitter;
    }

    protected override Node Layout() =>
        Kit.Pressable(
            PassBanner
                .Make(Sizes.Content)
                .Holding(
                    psEffect.At(400, 0),
                    chestContainer.At(-60, -160),
                    Kit.Column(
                            Space.Tiny,
                            Kit.Label(Texts.ScrShop.Battlepass, TextSize.Title).Within(TextWidth),
                            lbl_info.Within(TextWidth),
                            Kit.Paragraph(Texts.ScrShop.BattlepassEarned).Sized(TextWidth, 130).Aligned(Anchor.Left),
                            Kit.Gap(Space.Tiny),
                            Kit.Button(Texts.ScrShop.Details, Tone.Main, OnClick, ButtonSize.Small)
                        )
                        .Flush(Anchor.Left)
                        .Pin(Anchor.Left, Space.Large)
                ),
            OnClick
        );

    static void OnClick() => UIScreensContainer.Instance.popupBattlePassBuy.Show();
}
