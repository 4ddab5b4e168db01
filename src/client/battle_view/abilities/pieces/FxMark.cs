namespace Velmora.Client;

/// <summary>The top of a lasting mark on a token: it brings the mark's pieces in, and sees them out.</summary>
/// <param name="leaveSeconds">How long it takes to fade when it is taken off.</param>
sealed class FxMark(Node[] pieces, float leaveSeconds) : Component
{
    /// <summary>How long most marks take to fade.</summary>
    public const float QuickLeave = 0.3f;

    /// <summary>Shields, and a forge's glow, cool slowly once they have served.</summary>
    public const float SlowLeave = 2;

    const string Leaving = "Leave";

    readonly ClipPlayer anim = ClipPlayer.Auto(Clip.Named("Arrive").Scale(1.8f, 1, 0.3f, Ease.OutBack).FadeIn(0.12f));
    bool isLeaving;

    /// <summary>Lets a mark fade, and then returns it to its pool. Anything else returns at once.</summary>
    public static void Dismiss(Node mark)
    {
        if (mark.Get<FxMark>() is not { IsRunning: true } shown)
        {
            ObjectsPool.Remove(mark);
            return;
        }
        shown.isLeaving = true;
        shown.anim.Restart(Leaving);
    }

    protected override Node Layout()
    {
        anim.Add(
            Clip.Named(Leaving)
                .Scale(1, 1.4f, QuickLeave)
                .FadeOut(leaveSeconds)
                .Then()
                .Call(() => ObjectsPool.Remove(this))
        );
        return new(anim.Holding(pieces));
    }

    // Hidden in mid-fade, it would spring up again with its token.
    protected override void OnDisable()
    {
        if (isLeaving)
            Node.Active = false;
        isLeaving = false;
    }
}
