namespace Velmora.Client;

/// <summary>What the running game is made of, in the order in which it is loaded.</summary>
static class Scenes
{
    /// <summary>The least that shows a picture; its controller loads the other two.</summary>
    public static Node LoadingScene() =>
        new("LoadingScene", new LocalizationController(), new SfxController(), new LoadingScreenController());

    /// <summary>Every screen and popup, and the controllers that the boot reaches for.</summary>
    public static Node MainScene() =>
        new(
            "MainScene",
            new ServerConnection(VelmoraApp.Options),
            new UINotificationsManager(),
            new UIDelayedActionsRunner(),
            new PingController(),
            new MetaController(),
            new AdsController(),
            new AnalyticsController(),
            new GameCenterController(),
            new NotificationsController(),
            new RateGameController(),
            new UIController(new UIScreensContainer())
        );

    /// <summary>The battle, and the controller whose waking begins the boot.</summary>
    public static Node IngameScene() => new("IngameScene", new BattleLog(), new GameView(), new GameController());
}
