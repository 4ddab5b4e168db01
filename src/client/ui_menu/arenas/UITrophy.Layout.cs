/*
 * Builds a prize's disc, marks and buttons, and the clips among which Init chooses by the reward's
 * state.
 */
namespace Velmora.Client;

sealed partial class UITrophy
{
    const string IdleClip = "ui_trophy_idle";
    const string ReadyClip = "ui_trophy_readytoclaim";
    const string JustClaimedClip = "ui_trophy_justclaimed";
    const float Size = 310;
    const float ClaimedAlpha = 0.45f;

    readonly UITrophyReward uiReward = new();
    readonly Picture disc = Kit.Disc(Tone.Panel, Size);
    readonly Node rays = Kit.Rays(640);
    readonly Node img_claimed = Kit.Icon("check", 140);
    readonly Node img_locked = Kit.Icon("lock", 92);
    Button btn = null!;
    Button btn_claim = null!;
    ClipPlayer anim = null!;

    protected override Node Layout()
    {
        // The idle clip puts disc and tick back to full size. Init skips to its end first, so a
        // reused prize keeps no scale from an earlier clip.
        anim = new(
            Clip.Named(IdleClip).On(disc).Scale(1, 1, 0).On(img_claimed).Scale(1, 1, 0),
            Clip.Named(ReadyClip).On(disc).Scale(1, 1.07f, 1, Ease.ThereAndBack).Loop(),
            Clip.Named(JustClaimedClip).At(0.2f).On(img_claimed).Scale(0, 1, 0.7f, Ease.OutElastic)
        );
        disc.Holding(uiReward.At(0, Space.Tiny), img_claimed.At(104, 104), img_locked.At(112, 112));
        // Disc and claim button share OnClick. The button shows only for a claimable prize, so a
        // locked one gives its hint through the disc.
        return new Node(
            rays,
            btn = Kit.Pressable(disc, OnClick),
            btn_claim = Kit.Button(Texts.ScrArenas.Claim, Tone.Main, OnClick, ButtonSize.Small).At(0, -196)
        )
            .Sized(Size)
            .With(anim);
    }
}
