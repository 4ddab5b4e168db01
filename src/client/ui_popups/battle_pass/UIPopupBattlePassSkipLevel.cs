/*
 * Offers the first locked level of the pass for gems. Show notes the season and level in offered,
 * and takes the labels and the price from that same level. The watcher calls OnPassChanged, which
 * closes the popup once the pass no longer matches the note. OnSkip sends the purchase with
 * OnClose and the button's Release as its callbacks.
 */
namespace Velmora.Client;

/// <summary>Sells the next level of the pass for gems.</summary>
sealed class UIPopupBattlePassSkipLevel : UIPopup
{
    readonly UIText lbl_level = Kit.Label("", TextSize.Giant);
    readonly LocalizedText lbl_info = Kit.Paragraph();
    PurchaseButton btn_skip = null!;
    (int Season, int Level) offered;

    static InventoryBattlePass Pass => MetaController.Instance.inventory.BattlePass;

    public override void Show(Action? onClose)
    {
        // With no pass or no locked level there is nothing to sell, so it returns before the popup
        // opens.
        if (Pass is not { HasLockedLevels: true } pass)
            return;
        base.Show(onClose);
        offered = (pass.Season, pass.FirstLockedLevel);
        lbl_level.text = $"{pass.FirstLockedLevel}";
        lbl_info.Format(Texts.PppBattlepassSkip.Info, pass.FirstLockedLevel);
        // Levels is indexed by the level number itself, with no offset.
        btn_skip.Init(pass.Levels[pass.FirstLockedLevel].UnlockPriceGems);
    }

    protected override Node Layout() =>
        Kit.Popup(
                Texts.PppBattlepassSkip.Title,
                OnClose,
                Kit.Spotlight(
                    Kit.Disc(
                        Tone.Yellow,
                        360,
                        lbl_level,
                        Kit.Icon("lock-open", Sizes.IconLarge).Pin(Anchor.BottomRight, 30)
                    )
                ),
                lbl_info,
                btn_skip = new(Currency.Gems, OnSkip)
            )
            .With(new InventoryWatcher("BattlePass", OnPassChanged));

    // The request names no level, so in a new season the player would buy another than the one shown.
    void OnPassChanged()
    {
        // Both parts count: an offer of season 3, level 12 ends at level 13, but also at level 12
        // of season 4, where the level alone would look unchanged.
        if (offered != (Pass.Season, Pass.FirstLockedLevel))
            OnClose();
    }

    void OnSkip() => MetaController.Instance.BattlePassLevelGemsUnlock(OnClose, btn_skip.Release);
}
