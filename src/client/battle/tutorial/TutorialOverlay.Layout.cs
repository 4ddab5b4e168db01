/*
 * Builds the overlay's three layers, hidden at first: the blocker that keeps presses from what
 * lies beneath, the cue with its light, hand and coach, and the waiting spinner. Reveal and Follow
 * switch and place these nodes, so Layout must have run before them. A press on the lit widget or,
 * for some cues, anywhere goes to onPass, and one on the blocker goes to Refused.
 */
namespace Velmora.Client;

sealed partial class TutorialOverlay
{
    /// <summary>How much of the screen stays lit around the widget.</summary>
    const float Margin = Space.Small;

    /// <summary>
    /// Follow also uses this size as the offset to the right beyond which the hand is mirrored, and
    /// as the room left between light and coach.
    /// </summary>
    const float HandSize = 250;

    /// <summary>How far the fingertip reaches into the light.</summary>
    const float FingerReach = 70;

    readonly Node uiRaycastBlock = new Node("Blocker").Fill().Blocking();
    /// <summary>
    /// Plays on a node of its own inside the pointer, because Follow sets the pointer's place again
    /// in every frame and the glove has its own looping clip.
    /// </summary>
    readonly ClipPlayer shake = new(
        Clip.Named("Shake")
            .Move(default, new(26, 0), 0.07f, Ease.ThereAndBack)
            .Then()
            .Move(default, new(-26, 0), 0.07f, Ease.ThereAndBack)
            .Then()
            .Move(default, new(13, 0), 0.06f, Ease.ThereAndBack)
    );
    readonly CoachSpeech speech = new();
    readonly Node pointer = new("Pointer");
    /// <summary>
    /// Serves both as the hole in the shade and as the parent of frame, target button and hand, so
    /// Follow moves them together by setting one offset and size.
    /// </summary>
    readonly Node spotlight = new("Spotlight");
    readonly Node lbl_noConnection = Kit.Tag(Kit.Label(Texts.Connection.LostTitle), Tone.Red);

    Node shown = null!;
    Node uiSpinner = null!;
    Button btn_anywhere = null!;
    Button btn_target = null!;

    /// <summary>Takes a press beside the lit widget, only while the cue waits for that widget.</summary>
    Button refusal = null!;

    protected override Node Layout()
    {
        // Lighter than under a popup: the player is here to see the screen.
        Shade uiDarkBg = new(Palette.Dim.WithAlpha(0.62f)) { CutOuts = { spotlight }, CutOutRadius = 50 };
        shown = new Node(
            uiDarkBg.Fill(),
            spotlight.Holding(
                Frame(),
                btn_target = Kit.Clickable(onPass).Fill(),
                pointer.Holding(
                    new Node("Shake")
                        .With(shake)
                        .Holding(
                            TutorialHand
                                .Glove(HandSize)
                                .Turned(14)
                                .With(Looping(Clip.Named("Poke").Move(default, new(14, -56), 0.8f, Ease.ThereAndBack)))
                        )
                )
            ),
            speech,
            btn_anywhere = Kit.Clickable(onPass).Fill()
        ).With(ClipPlayer.Auto(Clip.Named("Appear").FadeIn(0.2f)));
        uiSpinner = new(
            Kit.Dimmer(),
            Kit.Box(Kit.Spinner(), Kit.Label(Texts.TutorialMenu.Saving, TextSize.Large), lbl_noConnection)
        );
        uiRaycastBlock.With(refusal = new Button(Refused) { Interactable = false });
        return new Node(uiRaycastBlock.Hidden(), shown.Fill().Hidden(), uiSpinner.Fill().Hidden()).Fill();
    }

    static Node Frame() =>
        new Picture(Kit.Skin("spotlight"))
            .Fill(-10)
            .With(Looping(Clip.Named("Glint").Fade(1, 0.7f, 1.6f, Ease.ThereAndBack)));

    static ClipPlayer Looping(Clip clip) => ClipPlayer.Auto(clip.Loop());
}
