/*
 * Builds the node tree of one offer: the chest on its stage at the left, the description, top
 * prize and entry button at the right, and the title ribbon on top. The labels start empty and
 * Init, in the other half of the class, fills them. Init also writes to ribbon, btn_challenge and
 * panel_locked, which are null until Layout has assigned them, so the tree has to be built first.
 */
namespace Velmora.Client;

sealed partial class UIPanelChallenge
{
    const float TextWidth = 720;

    readonly UIText lbl_title = Kit.Label("", TextSize.Heading);
    readonly UIText lbl_description = Kit.Paragraph(width: TextWidth);
    readonly UIText lbl_price = Kit.Label("", TextSize.Heading);
    readonly LocalizedText lbl_unlock = Kit.Label();
    readonly ChallengePrize prize = new(TextSize.Heading);
    readonly ChestModel chest = new(480) { Kind = ChestKind.ChallengeSmall };
    readonly Card stage = Kit.Card(Tone.Steel, Tone.Blue);
    readonly Node rays = Kit.Rays(560);
    /// <summary>
    /// These four refer to instance members, such as OnClick or lbl_title, which a field
    /// initializer cannot do, so Layout creates them.
    /// </summary>
    Picture ribbon = null!;
    Button btn_challenge = null!;
    Button btn_info = null!;
    Node panel_locked = null!;

    protected override Node Layout()
    {
        btn_info = Kit.InfoButton(OnShowDropClick).Pin(Anchor.TopRight, -36, -36);
        btn_challenge = Kit.Button(
            Tone.Main,
            OnClick,
            ButtonSize.Medium,
            Kit.Label(Texts.ScrChallenges.Enter, TextSize.Heading),
            Kit.Amount("gem", lbl_price)
        );
        // Shares a parent and a place with btn_challenge, so Init must leave just one of the two
        // active.
        panel_locked = Kit.Row(Kit.Icon("lock"), lbl_unlock.Sized(TextWidth - 160, 140));
        return Kit.Panel(
                stage
                    .Sized(600, 720)
                    .Pin(Anchor.BottomLeft, Space.Medium, Space.Medium)
                    .Holding(rays, chest.At(0, -20), btn_info),
                new Node(
                    lbl_description.Sized(TextWidth, 220).At(0, 170),
                    Kit.Well(
                            Kit.Label(Texts.ScrChallenges.TopPrize, color: Palette.Muted).Within(TextWidth).At(0, 72),
                            prize.At(0, -32)
                        )
                        .Sized(TextWidth, 250)
                        .At(0, -90),
                    new Node(btn_challenge, panel_locked).At(0, -340)
                ).At(320, 0),
                ribbon = Kit.Ribbon(lbl_title).Pin(Anchor.Top, 0, Space.Tiny)
            )
            .Sized(Sizes.Content, 950);
    }
}
