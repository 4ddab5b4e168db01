/*
 * Builds a prize as one pressable plate that holds everything else, so a press on it reaches
 * OnClick. The rays, claim tag, check and lock are made once, and Init switches them to suit the
 * reward.
 */
namespace Velmora.Client;

sealed partial class UIBattlePassPrize
{
    public const float Width = 480;

    const float Height = 330;
    const float ClaimedAlpha = 0.45f;

    /// <summary>
    /// Shared by the prizes: the claim tag grows to 1.1 and back, without end.
    /// </summary>
    static readonly Clip Beckoning = Clip.Named("Beckon").Scale(1, 1.1f, 0.9f, Ease.ThereAndBack).Loop();

    readonly Picture plate = Kit.Panel();
    readonly PrizeView view = new();
    readonly Node panel_canclaim = Kit.Rays(420);
    readonly Node panel_hint_claim = Kit.Tag(Kit.Label(Texts.ScrBattlePass.Claim).Within(Width / 2), Tone.Yellow);
    readonly Node img_claimed = Kit.Icon("check", 130);
    readonly Node img_locked = Kit.Icon("lock", 92);
    Button btn_claim = null!;

    /// <summary>
    /// Tells the two tracks apart in the glow, and in the plate of a prize that waits its turn.
    /// </summary>
    Tone TrackTone => IsPaid ? Tone.Violet : Tone.Blue;

    protected override Node Layout() =>
        btn_claim = Kit.Pressable(
            plate
                .Sized(Width, Height)
                .Holding(
                    Kit.Glow(Height, TrackTone).Faded(0.6f),
                    panel_canclaim,
                    view.At(0, Space.Tiny).Scaled(1.1f),
                    img_claimed.Pin(Anchor.TopRight, Space.Small, Space.Small),
                    img_locked.Pin(Anchor.TopRight, Space.Tiny, Space.Small),
                    panel_hint_claim.At(0, Height / 2 + Space.Tiny).With(ClipPlayer.Auto(Beckoning))
                ),
            OnClick
        );
}
