/*
 * Builds the top bar: three currency counters in the upper row, the colour bars and the wait for
 * the next key in the lower. Layout keeps in fields what changes later, and UpdateLabels feeds the
 * counters and bars from the inventory. The video button and the booster's icon start hidden until
 * handleAds and UpdateKeyCountdown switch them. UpdateKeyCountdown also shows either the countdown
 * or the label for full keys, never both.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

sealed partial class UIScreenScrollerHeader
{
    const float CounterWidth = 440;
    /// <summary>
    /// Leaves 496 - 440 = 56 between neighbouring counters, whose offsets come to -486, 10 and 506.
    /// </summary>
    const float CounterPitch = 496;
    const float UpperRow = 62;
    const float LowerRow = -62;
    const float KeysCountdownWidth = 400;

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
                    Space.Small,
                    ColorBar(TokenColor.Red, Tone.Red),
                    ColorBar(TokenColor.Green, Tone.Green),
                    ColorBar(TokenColor.Blue, Tone.Blue),
                    ColorBar(TokenColor.Yellow, Tone.Yellow)
                )
                .Pin(Anchor.Left, Space.Medium, LowerRow + 6),
            Kit.Row(
                    Space.Tiny,
                    img_BoosterKeysSpeedDouble = Kit.Icon("booster-key-speed", Sizes.IconSmall).Hidden(),
                    lbl_keys_timer = KeysCountdown(),
                    lbl_timer_full = Kit.Label(Texts.Menu.KeysFull, TextSize.Body, Tone.Green.Light).Within(300)
                )
                .Pin(Anchor.Right, -Space.Medium, LowerRow + 10)
        );

    /// <summary>It says what it counts, and shrinks rather than reach the colour bars.</summary>
    static UILabelTimer KeysCountdown()
    {
        var countdown = Kit.Countdown(TextSize.Small, caption: Texts.PppChest.NextKey);
        // Starts with the full width of 400; UpdateKeyCountdown fits it again at each relevant
        // inventory change, as the booster may have started or ended.
        FitKeysCountdown(countdown, isBoosted: false);
        return countdown;
    }

    /// <summary>A long caption takes two lines. The booster's icon takes some of the room.</summary>
    static void FitKeysCountdown(UILabelTimer countdown, bool isBoosted) =>
        (countdown.Label.Label.MaxWidth, countdown.Label.Label.Wraps) = (
            isBoosted ? KeysCountdownWidth - Sizes.IconSmall - Space.Tiny : KeysCountdownWidth,
            true
        );

    static ResourceCounter Currency(string icon, Action? onPlus, SoundClip[] sounds)
    {
        var counter = Kit.Counter(icon, onPlus, CounterWidth);
        // The icon is found by its node's name, as in GoldIcon. ResourceCounter attaches its clip
        // player and sparks to it while being constructed, so a missing icon would fail here.
        return counter.Node.Attach(new ResourceCounter(counter, counter.Node.Child("Icon")!, sounds));
    }

    /// <summary>The amount stands over a thin bar, which tells how full the store is.</summary>
    Node ColorBar(TokenColor color, Tone tone)
    {
        const float Width = 150;
        var bar = Kit.Bar(tone, Width, height: 32).Pin(Anchor.BottomRight);
        var number = Kit.Number(TextSize.Body).Sized(Width, 60).Pin(Anchor.TopRight);
        var token = Kit.Picture(Art.Get($"tokens/{tone.Name}"), 96).Pin(Anchor.Left);
        // The width of 150 + 96 = 246 gives the token the left 96 and leaves the number and bar
        // the right 150, without overlap.
        var store = new Node($"bar_{tone.Name}", token, bar, number).Sized(Width + 96, 90);
        // UpdateLabels reaches a colour only through this entry, so Layout must have run before
        // it; a second run would list each colour twice.
        colors.Add((color, store.Attach(new ResourceCounter(number, token, SfxController.addColorsClips)), bar));
        return store;
    }
}
