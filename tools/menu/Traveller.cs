using Velmora.Client;

namespace Velmora.Tools;

/// <summary>What a player does on the trophy road, in the battle pass and in the profile's popups.</summary>
static class Traveller
{
    extension(Game game)
    {
        /// <summary>Presses a control of the main screen, past any promotion that opened by itself.</summary>
        public void OpenFromHome(string control)
        {
            game.Wait(0.5);
            if (UIPopup.Current is not null)
                game.Strike(Key.Escape);
            game.Press(control);
        }

        public void OpenPass()
        {
            game.OpenFromHome("btn_battlepass_claim");
            game.WaitFor(() => UIController.Instance.Screen is UIScreenBattlepass);
        }
    }
}
