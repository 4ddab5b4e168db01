namespace Velmora.Client;

/// <summary>The picture that heads the pass wherever it appears, in the season's colours. Its left half is free for words.</summary>
static class PassBanner
{
    /// <summary>Its height as a share of its width.</summary>
    public const float Shape = 0.4f;

    public static Picture Make(float width) =>
        new Picture().Sized(width, width * Shape).With(new UIBpSpriteSwitcher("shop/pass-banner"));
}
