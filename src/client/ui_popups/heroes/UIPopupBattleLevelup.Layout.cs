/*
 * Lays out the reminder's title, text, deck row and two buttons; the row is empty until Show fills
 * it, so the node around it has a fixed size.
 */
namespace Velmora.Client;

sealed partial class UIPopupBattleLevelup
{
    const float CardScale = 0.88f;

    readonly Node deck = Kit.Row();

    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppBattleLevelup.Title,
            OnClose,
            Message.Text(Texts.PppBattleLevelup.Text),
            new Node(deck.Scaled(CardScale)).Sized(Sizes.PopupContent, UIHeroCard.Height),
            Kit.Row(
                Space.Medium,
                Kit.Button(Texts.PppHero.Upgrade, Tone.Confirm, OnLevelUpClick).Named("btn_levelup"),
                Kit.Button(Texts.ScrMain.Battle, Tone.Main, OnBattleClick).Named("btn_battle_anyway")
            )
        );
}
