/*
 * Shows a toggle's state by reading it each frame: Slide keeps the knob, the track's light and
 * place in step, at once on enabling and gradually after that.
 */
namespace Velmora.Client;

/// <summary>A toggle's looks: a knob that slides along a track, which lights up as it goes.</summary>
sealed class SwitchFace(ToggleButton toggle) : Component
{
    const float Travel = 58;
    const float SlideSeconds = 0.12f;

    readonly Picture lit = new(Kit.Skin("fill", Tone.Confirm));
    readonly Picture knob = Kit.Disc(Tone.Steel, 116);
    float place;

    float Wanted => toggle.IsON ? 1 : 0;

    protected override Node Layout() => new(Kit.Pill(lit.Fill(Sizes.Outline)).Across(Anchor.Center, 96), knob);

    protected override void OnEnable() => Slide(Wanted);

    /// <summary>
    /// The full way takes SlideSeconds; a flip midway turns back from where the knob is.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (place != Wanted)
            Slide(Maths.MoveTowards(place, Wanted, Clock.RealDelta / SlideSeconds));
    }

    void Slide(float to)
    {
        place = lit.Node.Alpha = to;
        knob.At(float.Lerp(-Travel, Travel, Ease.InOut.At(to)), 0);
    }
}
