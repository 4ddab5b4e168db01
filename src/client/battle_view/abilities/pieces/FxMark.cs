namespace Velmora.Client;

/// <summary>The top of a lasting mark on a token: it brings the mark's pieces in, and sees them out.</summary>
sealed class FxMark(Node[] pieces) : Component
{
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
        anim.Add(Clip.Named(Leaving).Scale(1, 1.4f, 0.3f).FadeOut(0.3f).Then().Call(() => ObjectsPool.Remove(this)));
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
