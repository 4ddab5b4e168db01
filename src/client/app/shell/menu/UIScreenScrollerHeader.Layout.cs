using Velmora.GameEngineM3;

namespace Velmora.Client;

sealed partial class UIScreenScrollerHeader
{
    const float CounterWidth = 440;
    const float CounterPitch = 496;
    const float UpperRow = 62;
    const float LowerRow = -62;

    readonly List<(TokenColor Color, ResourceCounter Counter, UIProgressBar Bar)> colors = [];
    ResourceCounter lbl_Gold = null!;
    ResourceCounter lbl_Gems = null!;
    ResourceCounter lbl_keys = null!;
    UILabelTimer lbl_keys_timer = null!;
    UIText lbl_timer_full = null!;
    Picture img_BoosterKeysSpeedDouble = null!;
    Button btn_ads_keys = null!;

    /// <summary>Where gold flies to.</summary>
    public Node GoldIcon => lbl_Gold.Node.Child("Icon")!;

    protected override Node Layout() =>
        Kit.TopBand(
            lbl_Gold = Currency("gold", OnPlusGoldClick, SfxController.addGoldClips).At(10 - CounterPitch, UpperRow),
            lbl_Gems = Currency("gem", OnPlusGemsClick, SfxController.addGemsClips).At(10, UpperRow),
            lbl_keys = Currency("key", null, SfxController.addKeyClips)
                .At(10 + CounterPitch, UpperRow)
                .Holding(
                    btn_ads_keys = Kit.IconButton("video", Tone.Confirm, OnWatchAdClick, 114)
                        .Pin(Anchor.Right, 10)
                        .Hidden()
                ),
            Kit.Row(
                    Sizes.IconSmall + Space.Tiny,
                    ColorBar(TokenColor.Red, Tone.Red),
                    ColorBar(TokenColor.Green, Tone.Green),
                    ColorBar(TokenColor.Blue, Tone.Blue),
                    ColorBar(TokenColor.Yellow, Tone.Yellow)
                )
                .Pin(Anchor.Left, 102, LowerRow),
            Kit.Row(
                    Space.Tiny,
                    img_BoosterKeysSpeedDouble = Kit.Icon("booster-key-speed", Sizes.IconSmall).Hidden(),
                    lbl_keys_timer = Kit.Countdown(TextSize.Body),
                    lbl_timer_full = Kit.Label(Texts.Menu.KeysFull, TextSize.Body, Tone.Green.Light).Within(300)
                )
                .At(CounterPitch + 60, LowerRow + 10)
        );

    static ResourceCounter Currency(string icon, Action? onPlus, SoundClip[] sounds)
    {
        var counter = Kit.Counter(icon, onPlus, CounterWidth);
        return counter.Node.Attach(new ResourceCounter(counter, counter.Node.Child("Icon")!, sounds));
    }

    Node ColorBar(TokenColor color, Tone tone)
    {
        var bar = Kit.Bar(tone, 186).Named($"bar_{tone.Name}");
        var number = Kit.Number(TextSize.Small).Fill(Space.Tiny, 0, Space.Tiny, 0);
        var token = Kit.Picture(Art.Get($"tokens/{tone.Name}"), 84).Pin(Anchor.Left, -Sizes.IconSmall - 6);
        colors.Add(
            (
                color,
                bar.Holding(number, token)
                    .Node.Attach(new ResourceCounter(number, token, SfxController.addColorsClips)),
                bar
            )
        );
        return bar;
    }
}
