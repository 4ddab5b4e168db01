/*
 * Builds the language popup and the cells of its grid. Layout places the grid without cells;
 * ShowLanguages fills it on each showing and after each change, with Chosen for the current
 * language and Choice for the others.
 */
namespace Velmora.Client;

sealed partial class UIPopupLanguage
{
    /// <summary>
    /// Half of what the popup's content leaves after a Space.Medium on both sides and a Space.Small
    /// between the columns.
    /// </summary>
    const float CellWidth = (Sizes.PopupContent - 2 * Space.Medium - Space.Small) / 2;
    const float CellHeight = 164;

    // In two columns, every language that the game knows fits without scrolling.
    readonly Node langButtonsContainer = Kit.Grid(2, CellWidth, CellHeight);

    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppSettings.Language,
            OnClose,
            Kit.Inset(langButtonsContainer),
            Kit.Button(Texts.PppChangeName.Back, Tone.Neutral, OnBackClick).Named("btn_back")
        );

    /// <summary>
    /// Not pressable, so the current language cannot be picked again.
    /// </summary>
    static Node Chosen(string code) =>
        Cell(code, Tone.Neutral).Holding(Kit.Icon("check", Sizes.IconSmall).Pin(Anchor.Left, Space.Small));

    static Picture Cell(string code, Tone tone)
    {
        // Room for an icon is kept free on both sides, so that a long title does not run under the
        // check mark.
        var title = Kit.Label(size: TextSize.Large).Within(CellWidth - 2 * (Sizes.IconSmall + Space.Medium));
        (title.FontLanguage, title.text) = (code, LocalizationController.GetLanguageTitle(code));
        return Kit.Panel(tone, title).Sized(CellWidth, CellHeight);
    }

    Node Choice(string code) =>
        Kit.Pressable(Cell(code, Tone.Panel), () => OnChangeLanguageClick(code)).Named($"btn_{code}");
}
