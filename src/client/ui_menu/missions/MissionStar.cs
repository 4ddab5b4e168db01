/*
 * Draws a star on a disc whose colour follows the mission's difficulty. IsLit switches between a
 * bright and a darkened star, and Celebrate plays sparks and a landing bounce on demand. InFlight
 * builds a separate node for a star on the move, not tied to any slot.
 */
namespace Velmora.Client;

/// <summary>A round setting in the colour of a difficulty, and the star that it holds or waits for.</summary>
sealed class MissionStar(MissionSlot slot) : Component
{
    const float Size = 190;
    const float StarSize = 150;

    readonly Picture star = Kit.Icon("star", StarSize);
    readonly Particles sparks = new(Celebration.Stars) { PlaysOnEnable = false };
    readonly ClipPlayer anim = new(Clip.Named("Land").Scale(1.5f, 1, 0.6f, Ease.OutElastic));

    public Tone Tone =>
        slot switch
        {
            MissionSlot.Easy => Tone.Green,
            MissionSlot.Medium => Tone.Blue,
            _ => Tone.Red,
        };

    /// <summary>
    /// The setter keeps value and tint together. The initial true goes straight to the backing
    /// field, so a new star simply keeps the icon's own colour.
    /// </summary>
    public bool IsLit
    {
        get;
        set => (field, star.Tint) = (value, value ? Color.White : Palette.Ink.WithAlpha(0.6f));
    } = true;

    /// <summary>The star alone, with a sparkling tail.</summary>
    public static Node InFlight()
    {
        // A changed copy, which leaves the shared effect alone: no burst, but a steady, looping
        // stream of 50.
        var tail = Celebration.Stars with
        {
            Burst = 0,
            Rate = 50,
            Loops = true,
            Speed = (40, 200),
            Radius = 0,
            LeavesBehind = true,
        };
        return new("FlyingStar", tail, Kit.Icon("star", StarSize));
    }

    public void Celebrate()
    {
        sparks.Play();
        anim.Restart();
    }

    protected override Node Layout() => Kit.Disc(Tone, Size, sparks, star).With(anim);
}
