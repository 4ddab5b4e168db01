using Velmora.Client;

namespace Velmora.Tools;

/// <summary>What the window shows when the game's own saved data cannot be read.</summary>
sealed class DamagedDataPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        VelmoraApp.AskAboutDamagedData(
            "server.db",
            "/home/ada/.local/share/velmora/local-server",
            () => { },
            () => { }
        );
        shoot.Game.Wait(0.6);
        shoot.Picture("damaged-data");
    }
}
