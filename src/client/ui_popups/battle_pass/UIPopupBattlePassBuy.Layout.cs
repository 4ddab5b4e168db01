/*
 * Lays out the popup about the pass's premium track: a banner, three perks, a note on how it is
 * earned and a button that only closes. The label fields start empty because their texts need the
 * season or the paid level, which Show fills in. An InventoryWatcher calls OnPassChanged, which
 * closes the popup once its season is over.
 */
namespace Velmora.Client;

sealed partial class UIPopupBattlePassBuy
{
    readonly LocalizedText lbl_title2 = Kit.Label("", TextSize.Display, Tone.Yellow.Light);
    readonly LocalizedText lbl_info3 = Kit.Label("", TextSize.Large);
    readonly LocalizedText lbl_how = Kit.Paragraph();

    protected override Node Layout() =>
        Kit.Popup(
                Texts.PppBattlepassBuy.Title,
                OnClose,
                PassBanner.Make(Sizes.PopupContent).Holding(lbl_title2.Within(600).Pin(Anchor.Left, Space.Large)),
                Kit.Column(
                        Perk("gift", Kit.Label(Texts.PppBattlepassBuy.Info1, TextSize.Large)),
                        Perk("booster-key-speed", Kit.Label(Texts.PppBattlepassBuy.Info2, TextSize.Large)),
                        Perk("crown", lbl_info3)
                    )
                    .Flush(Anchor.Left),
                Kit.Note(Kit.Label(Texts.PppBattlepassBuy.Earned), lbl_how),
                Kit.Button(Texts.PppOffer.Understood, Tone.Neutral, OnClose)
            )
            .With(new InventoryWatcher("BattlePass", OnPassChanged));

    /// <summary>
    /// Takes a finished label, since two perks have fixed texts while the third is filled in Show.
    /// </summary>
    static Flow Perk(string icon, UIText text) => Kit.Row(Kit.Icon(icon), text.Within(1080));
}
