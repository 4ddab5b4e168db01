/*
 * Builds sample nodes straight from the kit, without starting a game, and adds them to the stage
 * one above another. Pieces and Languages make the content, and Sheet puts it on a backdrop that
 * fills the stage, so that what was added before does not show through. Buttons here get null or
 * an empty action, since they are only looked at.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The kit: a screen and a popup made of it, every button and type size, and a line in each language.</summary>
sealed class KitPage : IGalleryPage
{
    /// <summary>
    /// The language goes with the line because it also chooses the font, and Languages picks its
    /// wrapped samples by it.
    /// </summary>
    static readonly (string Language, string Line)[] Lines =
    [
        ("en", "Link gems to charge your heroes!"),
        ("ru", "Соединяйте камни, заряжая героев!"),
        ("zh-cn", "连接宝石，为英雄直接充能！"),
        ("zh-tw", "連接寶石，為英雄直接充能！"),
        ("ja", "宝石をつないで、英雄に直接チャージ！"),
        ("ko", "보석을 연결해 영웅을 충전하세요!"),
        ("vi", "Nối đá quý để tiếp sức cho anh hùng!"),
        ("th", "เชื่อมอัญมณีเพื่อเติมพลังให้ฮีโร่ของคุณ!"),
        ("de", "Verknüpfe Juwelen für größere Helden!"),
        ("es", "¡Une gemas y carga a tus héroes!"),
        ("it", "Più gemme colleghi, più forza avrai!"),
        ("pt", "Ligue gemas e dê força aos heróis!"),
        ("fr", "Reliez les gemmes, ça réveille vos héros !"),
    ];

    /// <summary>
    /// The buttons, tags and discs in Pieces all follow this order, so the number on a disc is the
    /// tone's place here, from 1 to 6.
    /// </summary>
    static readonly Tone[] Tones = [Tone.Main, Tone.Confirm, Tone.Neutral, Tone.Danger, Tone.Violet, Tone.Steel];

    public void Show(Shoot shoot)
    {
        // Comes before the first node is made, as the kit's pieces draw on the loaded content.
        shoot.LoadContent();
        var showcase = shoot.Add(new KitShowcase());
        shoot.Game.Wait(0.5);
        shoot.Picture("screen");
        showcase.OpenPopup();
        shoot.Game.Wait(0.5);
        shoot.Picture("popup");
        shoot.Add(Sheet("Pieces", Pieces()));
        shoot.Game.Wait(0.5);
        shoot.Picture("pieces");
        shoot.Add(Sheet("Languages", Languages()));
        shoot.Picture("languages");
    }

    /// <summary>
    /// The content moves by half the height of the top bar, which centres it in the space that the
    /// header leaves.
    /// </summary>
    static Node Sheet(string title, Node content) =>
        new Node(Kit.Backdrop(), Kit.Header(title, () => { }), content.At(0, -Sizes.TopBar / 2)).Fill();

    /// <summary>
    /// Shows the states that a bare control would hide: the toggle is switched on, the field holds
    /// text, and one caption is longer than its button can take.
    /// </summary>
    static Node Pieces()
    {
        var toggle = Kit.Toggle();
        toggle.TurnON();
        var field = Kit.Field();
        field.Text = "Ashen Warden";
        return Kit.Column(
            Space.Medium,
            Kit.Box([
                .. Enum.GetValues<TextSize>()
                    .Chunk(5)
                    .Select(sizes => Kit.Row([.. sizes.Select(size => Kit.Label($"{size}", size))])),
            ]),
            Kit.Grid(3, 460, 176, [.. Tones.Select(tone => Kit.Button(tone.Name, tone, null).Sized(460, 176))]),
            Kit.Row(
                Kit.Button("A caption far too long for its button", Tone.Neutral, null),
                Kit.PriceButton("gold", null, Tone.Main, ButtonSize.Small, "1,250,000"),
                Kit.PriceButton("gem", null, price: "80")
            ),
            Kit.Row([.. Tones.Select(tone => Kit.Tag(tone.Name, tone))]),
            Kit.Row([
                .. Tones.Select(
                    (tone, i) => Kit.Disc(tone, Sizes.IconLarge, Kit.Label($"{i + 1}", TextSize.Title)).Node
                ),
            ]),
            Kit.Row(Space.Large, field, toggle),
            Kit.Pressable(
                Kit.ListRow(
                    Kit.Icon("trophy", Sizes.IconLarge),
                    Kit.Amount("gold", Kit.Label("1,200")),
                    Kit.Label("A row that can be pressed", TextSize.Large),
                    Kit.Label("with a second line", TextSize.Small, Palette.Muted)
                ),
                null
            ),
            Kit.Ribbon(Kit.Label("Victory!", TextSize.Title), Tone.Yellow),
            Kit.Row(
                Kit.Well().Sized(280),
                Kit.Panel(Kit.Glow(), Kit.Icon("gift", 200), Kit.Badge()).Sized(280),
                Kit.Panel(Tone.Violet).Sized(280)
            )
        );
    }

    /// <summary>
    /// Every line stands once on a single row. Four of them, in scripts that wrap by other rules
    /// than Latin text, are repeated below as paragraphs, which fill a grid of two by two.
    /// </summary>
    static Node Languages() =>
        Kit.Column(
            Kit.Box([
                .. Lines.Select(line => In(line.Language, Kit.Label(line.Line, TextSize.Heading).Sized(1340, 96))),
            ]),
            Kit.Grid(
                2,
                716,
                420,
                [.. Lines.Where(line => line.Language is "ja" or "th" or "zh-cn" or "ko").Select(Wrapped)]
            )
        );

    /// <summary>
    /// The line is doubled so that it outgrows the width of 620 and has to wrap. The panel is 716
    /// wide, which leaves 48 on either side.
    /// </summary>
    static Node Wrapped((string Language, string Line) line) =>
        Kit.Panel(In(line.Language, Kit.Paragraph($"{line.Line} {line.Line}", 620, TextSize.Large))).Sized(716, 420);

    /// <summary>
    /// Sets the font's language on the label itself, because one sheet mixes many languages.
    /// Chinese and Japanese share characters that their fonts draw differently, so one common
    /// setting would show some of them in the wrong form.
    /// </summary>
    static Node In(string language, LocalizedText label)
    {
        label.FontLanguage = language;
        return label;
    }
}
