using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

static class HomeSteps
{
    /// <summary>Has the server fail the request that <paramref name="act"/> sends, and closes the error popup.</summary>
    public static void Refuse(this Game game, string path, Action act)
    {
        game.AllowError("500");
        game.Network.Answer(path, 500);
        act();
        game.WaitFor(() => UIPopup.Current is UIPopupError);
        game.WaitForQuiet();
        game.Strike(Key.Escape);
    }
}
