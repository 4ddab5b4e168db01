using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The popup that covers the menu while the server is at work.</summary>
sealed class WaitPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        shoot.LoadContent();
        shoot.Add(new KitShowcase());
        shoot.Add(new UIPopupWait().Fill());
        shoot.Game.Wait(0.5);
        shoot.Picture("popup");
    }
}
