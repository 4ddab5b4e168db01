/*
 * Lays out a challenge offer: the current prize and the best one side by side, then the terms and
 * the buy button. Each Prize gets its heading from outside, so the left one carries a fixed text
 * and the right one lbl_wins_max, which Show formats. The two are equally wide, and the best prize
 * stands out by its larger chest.
 */
namespace Velmora.Client;

sealed partial class UIPopupChallengeBuy
{
    const float PrizeWidth = 530;

    readonly UIText lbl_title = Kit.Label("", TextSize.Heading);
    readonly LocalizedText lbl_wins_max = Kit.Label("", TextSize.Large, Tone.Yellow.Light);
    readonly LocalizedText lbl_info = Kit.Paragraph();
    /// <summary>
    /// Layout assigns both prizes and the button, so Show touches them only after it has called the
    /// base Show.
    /// </summary>
    Prize currentPrize = null!;
    Prize bestPrize = null!;
    PurchaseButton btn_buy = null!;

    protected override Node Layout() =>
        Kit.Popup(
            lbl_title,
            OnClose,
            Kit.Row(
                currentPrize = new(Kit.Label(Texts.PppChallengeBuy.Current, TextSize.Large), chestSize: 260),
                Kit.Icon("arrow-right"),
                bestPrize = new(lbl_wins_max, chestSize: 380)
            ),
            lbl_info,
            btn_buy = new(Currency.Gems, OnBuyClick) { FollowsBalance = false }
        );

    /// <summary>A chest with the gold and the cards that it holds.</summary>
    sealed class Prize(UIText heading, float chestSize) : Component
    {
        readonly ChestModel chest = new(chestSize);
        readonly ChallengePrize contents = new(TextSize.Body);

        public void Show(MetaBattleChallengePack pack)
        {
            chest.Kind = pack.ChestKind;
            contents.Show(pack.Gold, pack.Cards);
        }

        /// <summary>
        /// The glow follows the chest, 338 wide for a chest of 260 and 494 for one of 380, but the
        /// box round them keeps one size, so the larger chest does not push its contents lower.
        /// </summary>
        protected override Node Layout() =>
            Kit.Inset(
                    heading.Within(PrizeWidth - Space.Large),
                    new Node(Kit.Glow(chestSize * 1.3f), chest).Sized(Sizes.Picture),
                    contents
                )
                .Sized(PrizeWidth, 0);
    }
}
