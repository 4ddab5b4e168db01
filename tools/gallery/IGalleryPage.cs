namespace Velmora.Tools;

/// <summary>
/// The pictures of one screen or feature. <c>gallery</c> finds every class that implements it, calls
/// <c>HeroCardPage</c> "hero-card", and gives each a client of its own.
/// </summary>
interface IGalleryPage
{
    void Show(Shoot shoot);
}
