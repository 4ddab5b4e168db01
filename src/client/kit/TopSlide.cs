namespace Velmora.Client;

/// <summary>How a notice slides in over the top of the display, and out again.</summary>
static class TopSlide
{
    public const string ShowClip = "popupBaseExpShow";
    public const string HideClip = "popupBaseExpHide";

    public static ClipPlayer Player(float height, Action onShown, Action onHidden)
    {
        Vector2 away = new(0, height + Space.Large);
        return new(
            Clip.Named(ShowClip).Move(away, Vector2.Zero, 0.4f, Ease.OutBack).Then().Call(onShown),
            Clip.Named(HideClip).Move(Vector2.Zero, away, 0.3f, Ease.InBack).Then().Call(onHidden)
        );
    }
}
