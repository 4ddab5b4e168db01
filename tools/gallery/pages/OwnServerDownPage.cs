using Velmora.Client;

namespace Velmora.Tools;

/// <summary>What the window shows while the game's own server cannot start.</summary>
sealed class OwnServerDownPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        VelmoraApp.TellOwnServerCannotStart("/home/ada/.local/share/velmora/local-server", () => { });
        shoot.Game.Wait(0.6);
        shoot.Picture("own-server-down");
    }
}
