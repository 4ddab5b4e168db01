namespace Velmora.Client;

/// <summary>Switches the server, logs out, and hides the developer tools until the next start.</summary>
sealed class UIDevBlockMain() : UIDevBlock("Main")
{
    static string SwitchCaption =>
        NetworkController.Server == NetworkController.ServerEnum.Prod ? "Switch to local" : "Switch to PROD";

    protected override Node[] Lines() =>
        [
            Line(
                NetworkController.CanSwitchServer
                    ? Command(SwitchCaption, () => devPopup.ConfirmAction(NetworkController.SwitchServer))
                    : Inert(SwitchCaption),
                Command("Log out", () => devPopup.ConfirmAction(LogOut), Tone.Danger)
            ),
            Line(Command("Hide developer tools", OnHideDevElements), Inert("Clear fight data")),
        ];

    static void LogOut()
    {
        PlayerNetController.Instance.playerAuth.DoLogout();
        MetaController.Instance.Run(
            Timer.NextFrame(() =>
            {
                Log.Info("Popup Dev Quit");
                App.Quit();
            })
        );
    }

    void OnHideDevElements()
    {
        GameController.RELEASE_BUILD = true;
        if (GameController.Instance.IsGameStarted)
            GameController.Instance.LeaveGame();
        // Screens look at the flag only as they are entered, so the menu is left for a moment.
        UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrMaintenance);
        UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrMain);
        LoadingScreenController.Instance.InitDevElements();
        devPopup.Close();
    }
}
