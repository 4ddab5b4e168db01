/*
 * Builds the chest popup's nodes and keeps those that the rest of the class changes later. Layout
 * sets the null! fields while it assembles the tree, so Refresh and the click handlers depend on
 * it having run. Labels made with empty text are filled by Show, ShowKeys and Refresh, which also
 * choose the panels to display.
 */
namespace Velmora.Client;

sealed partial class UIPopupChest
{
    /// <summary>
    /// Shakes for 0.5 s, holds, then fades between 1.5 s and 1.8 s. OnKeyholeClick restarts it, so
    /// another tap without keys plays it from the beginning.
    /// </summary>
    static readonly Clip Warn = Clip.Named("Warn")
        .FadeIn(0.08f)
        .Move(Vector2.Zero, new(30, 0), 0.5f, Ease.Shake)
        .At(1.5f)
        .FadeOut(0.3f);

    readonly LocalizedText lbl_title = Kit.Label("", TextSize.Heading);
    readonly ChestPreview preview = new(440);
    readonly LocalizedText lbl_status = Kit.Label();
    readonly UIText lbl_keys = Kit.Label("", TextSize.Heading);
    readonly UILabelTimer lbl_keysTimer = Kit.Countdown();
    readonly UIText lbl_openGemsCost = Kit.Label("", TextSize.Heading);
    readonly ClipPlayer hintNoKeys = new(Warn);
    /// <summary>
    /// Held by the key count, so that sparks burst from the number when OnInventoryChanged finds
    /// more keys than were last shown.
    /// </summary>
    readonly Node psKeyAdded = new();
    LockGrid locks = null!;
    Node panel_keysTimer = null!;
    Node lbl_keysTimerFull = null!;
    Node img_keysBoosterDoubleSpeed = null!;
    /// <summary>
    /// Refresh shows this until the chest can be claimed and btn_claim from then on, so the two
    /// never share the space.
    /// </summary>
    Node panel_locked = null!;
    Node btn_ads = null!;
    Button btn_opennow = null!;

    public Button btn_claim { get; private set; } = null!;

    protected override Node Layout()
    {
        // Has to exist before the tree below, which calls locks.Holding.
        locks = new(OnKeyholeClick);
        var noKeys = Kit.Tag(Kit.Label(Texts.PppChest.NoKeys, TextSize.Large), Tone.Red).With(hintNoKeys);
        return Kit.Popup(
            lbl_title,
            OnClose,
            preview,
            Kit.Column(lbl_status, locks.Holding(noKeys.Depth(-1)), Keys()),
            panel_locked = Kit.Row(
                btn_ads = Kit.Button(
                    Tone.Neutral,
                    OnWatchAdClick,
                    ButtonSize.Medium,
                    Kit.Amount("video", Kit.Label(Texts.PppChest.FreeKey, TextSize.Large))
                ),
                btn_opennow = Kit.Button(
                        Tone.Confirm,
                        OnOpenGemsClick,
                        ButtonSize.Medium,
                        Kit.Label(Texts.PppChest.OpenNow, TextSize.Large),
                        Kit.Amount("gem", lbl_openGemsCost)
                    )
                    .Sized(668, 176)
            ),
            btn_claim = Kit.Button(Texts.PppChest.Claim, Tone.Main, OnClaimClick)
        );
    }

    /// <summary>
    /// The full label and the countdown can share a row because ShowKeys activates just one: the
    /// label at or above capacity, the countdown below it.
    /// </summary>
    Node Keys() =>
        Kit.Well(
                Kit.Amount("key", lbl_keys.Holding(psKeyAdded)).Pin(Anchor.Left, Space.Medium),
                Kit.Row(
                        lbl_keysTimerFull = Kit.Label(Texts.PppChest.KeysFull, color: Tone.Green.Light),
                        panel_keysTimer = Kit.Row(
                            img_keysBoosterDoubleSpeed = Kit.Icon("booster-key-speed"),
                            Kit.Label(Texts.PppChest.NextKey, color: Palette.Muted).Within(520),
                            lbl_keysTimer
                        )
                    )
                    .Pin(Anchor.Right, -Space.Medium)
            )
            .Sized(Sizes.PopupContent, 140);
}
