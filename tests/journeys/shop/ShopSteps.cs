using Velmora.Client;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>What the shop's journeys share.</summary>
static class ShopSteps
{
    public static UIScreenShop Shop => Screens.scrShop;

    public static (int Gold, int Gems) Purse => (Hub.inventory.Gold, Hub.inventory.Gems);

    extension(Game game)
    {
        /// <summary>How many purchases of any kind were sent.</summary>
        public int Purchases => game.Network.Requests("/buy").Count;

        /// <summary>The logged lines of one analytics event.</summary>
        public string[] Events(string name) =>
            [.. game.Logged.Select(entry => entry.Message).Where(line => line.StartsWith($"{name} "))];

        /// <summary>Goes through the chest that is being opened, back to the shop.</summary>
        public void CollectChest()
        {
            game.WaitFor(() => Screens.scrChestOpen.IsRunning);
            game.TapThrough();
            game.Press(ChestSteps.Ok);
            game.WaitFor(() => UIController.Instance.Screen == Shop);
            game.WaitForQuiet();
        }

        public void WatchVideo()
        {
            game.WaitFor("VideoOverlay");
            game.WaitUntilGone("VideoOverlay");
            game.WaitForQuiet();
        }

        /// <summary>Lets time pass with the window minimised, and waits for the reload that follows.</summary>
        public void ComeBackAfter(TimeSpan time)
        {
            game.Minimise(time);
            game.Wait(2);
            game.WaitForQuiet();
        }
    }
}
