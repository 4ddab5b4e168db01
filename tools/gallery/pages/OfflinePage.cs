namespace Velmora.Tools;

/// <summary>The screens that only a server fills, as they look without one.</summary>
sealed class OfflinePage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        shoot.Game.Boot();
        foreach (string screen in (string[])["base", "challenges"])
        {
            shoot.Game.Press($"tab_{screen}");
            shoot.Game.Wait(1);
            shoot.Picture(screen);
        }
    }
}
