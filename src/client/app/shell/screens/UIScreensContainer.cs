/*
 * Builds the menu's screens and popups once, as field initializers, and stacks them on the canvas.
 * Into adds an item to a list and hands it back for its field, so the order of declaration becomes
 * the order of the menu strip and, through Layers, of what covers what. Layout turns the layers
 * into nodes and hides them, and UIController then shows the screens. Other code reaches them
 * through Instance, which the public constructor sets after the initializers have run.
 */
namespace Velmora.Client;

/// <summary>The registry of every screen and popup, by role. Declaring one here also puts it on the canvas.</summary>
sealed class UIScreensContainer(List<UIScreenGrouped> strip, List<UIScreen> screens, List<UIPopup> popups) : Component
{
    // The menu's strip, from left to right.
    public readonly UIScreenChallenges scrChallenges = Into(
        strip,
        new UIScreenChallenges { Name = "challenges", NameLocalizationKey = "challenges" }
    );
    /// <summary>
    /// Name is what analytics receive and what UIController.screenName holds; NameLocalizationKey
    /// makes the title, here the text "Menu:shop". The shop also brings popups of its own, which
    /// Layers places above those declared below.
    /// </summary>
    public readonly UIScreenShop scrShop = Into(
        strip,
        new UIScreenShop { Name = "shop", NameLocalizationKey = "shop" }
    );
    public readonly UIScreenHeroes scrHeroes = Into(
        strip,
        new UIScreenHeroes { Name = "heroes", NameLocalizationKey = "heroes" }
    );
    public readonly UIScreenMain scrMain = Into(
        strip,
        new UIScreenMain { Name = "main", NameLocalizationKey = "main" }
    );
    public readonly UIScreenBase scrBase = Into(
        strip,
        new UIScreenBase { Name = "base", NameLocalizationKey = "base" }
    );
    public readonly UIScreenMissions scrMissions = Into(
        strip,
        new UIScreenMissions { Name = "missions", NameLocalizationKey = "missions" }
    );

    /// <summary>
    /// Has to stay below the strip's screens: initializers run from top to bottom, so the list is
    /// already full when the scroller receives it. Layers holds the scroller in place of those
    /// screens.
    /// </summary>
    public readonly UIScreenScroller scrScroller = new(strip);

    /// <summary>
    /// A later entry lies over an earlier one, which shows while both are active: UIController
    /// enters the new screen before it unloads the old. This one, the first, is beneath the others.
    /// UIController.Init shows it without a transition.
    /// </summary>
    public readonly UIScreenLoading scrLoadingStub = Into(screens, new UIScreenLoading { Name = "loading" });
    public readonly UIScreenIngame scrIngame = Into(screens, new UIScreenIngame { Name = "ingame" });
    public readonly UiScreenMatchmaking scrMatchmaking = Into(
        screens,
        new UiScreenMatchmaking { Name = "matchmaking" }
    );
    public readonly UIScreenGameover scrWin = Into(screens, new UIScreenGameover(isWin: true) { Name = "win" });
    public readonly UIScreenGameover scrLose = Into(screens, new UIScreenGameover(isWin: false) { Name = "lose" });
    public readonly UIScreenChestOpen scrChestOpen = Into(screens, new UIScreenChestOpen { Name = "chest_open" });
    public readonly UIScreenCardsLoot scrCardsLoot = Into(screens, new UIScreenCardsLoot { Name = "cards_loot" });
    public readonly UIScreenBaseLevelUp scrBaseLevelUp = Into(
        screens,
        new UIScreenBaseLevelUp { Name = "base_levelup" }
    );
    public readonly UIScreenArenasTrophy scrArenas = Into(screens, new UIScreenArenasTrophy { Name = "arenas" });
    public readonly UIScreenBattlepass scrBattlepass = Into(screens, new UIScreenBattlepass { Name = "battlepass" });
    public readonly UIScreenMaintenance scrMaintenance = Into(
        screens,
        new UIScreenMaintenance { Name = "maintenance" }
    );

    public readonly UIPopupChest popupChest = Into(popups, new UIPopupChest());
    public readonly UIPopupChestDrop popupChestDrop = Into(popups, new UIPopupChestDrop());
    public readonly UIPopupArenaInfo popupArenaInfo = Into(popups, new UIPopupArenaInfo());

    public readonly UIPopupHerocard popupHerocard = Into(popups, new UIPopupHerocard());
    public readonly UIPopupBattleLevelup popupBattleLevelUp = Into(popups, new UIPopupBattleLevelup());

    public readonly UIPopupBase popupBase = Into(popups, new UIPopupBase());
    public readonly UIPopupBaseLevelUp popupBaseLvlUp = Into(popups, new UIPopupBaseLevelUp());
    public readonly UIPopupMine popupMine = Into(popups, new UIPopupMine());
    public readonly UIPopupMysticHouse popupMysticHouse = Into(popups, new UIPopupMysticHouse());
    public readonly UIPopupMhClaim popupMHConfirm = Into(popups, new UIPopupMhClaim());
    public readonly UIPopupMHRefresh popupMHRefresh = Into(popups, new UIPopupMHRefresh());

    public readonly UIPopupMissionsSkip popupMissionsSkip = Into(popups, new UIPopupMissionsSkip());
    public readonly UIPopupMissionsChange popupMissionChange = Into(popups, new UIPopupMissionsChange());

    public readonly UIPopupBattlePassSkipLevel popupBattlePassSkipLevel = Into(
        popups,
        new UIPopupBattlePassSkipLevel()
    );
    public readonly UIPopupBattlePassBuy popupBattlePassBuy = Into(popups, new UIPopupBattlePassBuy());

    public readonly UIPopupChallengeBuy popupChallengesBuy = Into(popups, new UIPopupChallengeBuy());

    public readonly UIPopupBuyResources popupBuyResources = Into(popups, new UIPopupBuyResources());
    public readonly UIPopupShopSticker popupShopSticker = Into(popups, new UIPopupShopSticker());

    public readonly UIPopupAchievements popupAchievements = Into(popups, new UIPopupAchievements());
    public readonly UIPopupAvatars popupAvatars = Into(popups, new UIPopupAvatars());
    public readonly UIPopupJournal popupJournal = Into(popups, new UIPopupJournal());
    public readonly UIPopupRatings popupRatings = Into(popups, new UIPopupRatings());

    public readonly UIPopupSettings popupSettings = Into(popups, new UIPopupSettings());
    public readonly UIPopupLanguage popupLangs = Into(popups, new UIPopupLanguage());
    public readonly UIPopupNickname popupChangeNick = Into(popups, new UIPopupNickname());
    /// <summary>
    /// AddTutorial puts a tutorial at this popup's place in the node order. Popups declared above
    /// it, such as popupChangeNick, are then covered by the tutorial, while this one and those
    /// below, such as popupExit, stay over it. Moving this line, or declaring a popup on the other
    /// side of it, changes that.
    /// </summary>
    public readonly UIPopupGCLoginConfirm popupGCLogin = Into(popups, new UIPopupGCLoginConfirm());
    public readonly UIPopupGameCenterRewarded popupGCRewarded = Into(popups, new UIPopupGameCenterRewarded());
    public readonly UIPopupNotificationsAsk popupNotificationsAsk = Into(popups, new UIPopupNotificationsAsk());

    public readonly UIPopupPermissions popupPermissions = Into(popups, new UIPopupPermissions());
    public readonly UIPopupTermsOfService popupTermsOfService = Into(popups, new UIPopupTermsOfService());
    public readonly UIPopupQEV popupQEV = Into(popups, new UIPopupQEV());
    public readonly UIPopupDiskFull popupDiskFull = Into(popups, new UIPopupDiskFull());
    public readonly UIPopupError popupError = Into(popups, new UIPopupError());
    /// <summary>
    /// A second instance of the same class, so it has its own node and lies above popupError.
    /// </summary>
    public readonly UIPopupError popupErrorIngame = Into(popups, new UIPopupError());
    public readonly UIPopupWait popupIAPApprove = Into(popups, new UIPopupWait());
    public readonly UIPopupExit popupExit = Into(popups, new UIPopupExit());

    public readonly UIDevPopup popupDev = Into(popups, new UIDevPopup());

    /// <summary>
    /// Not passed through Into, so it is in no list: DeactivateAll leaves it alone, and Layout adds
    /// it separately, above the layers.
    /// </summary>
    public readonly UIPopupMissionInformer popupMissionsInformer = new();

    /// <summary>
    /// The initializers fill the three lists inside the chained constructor, before Instance is
    /// set. A screen or popup therefore cannot find this container through Instance in its own
    /// constructor.
    /// </summary>
    public UIScreensContainer()
        : this([], [], []) => Instance = this;

    public static UIScreensContainer Instance { get; private set; } = null!;

    public void DeactivateAll()
    {
        // Only hides the nodes: Unload is not called, so IsInitialized keeps its value. The strip
        // is named besides Layers because Layers has the scroller but not its screens.
        foreach (var part in (Component[])[.. strip, .. Layers])
            part.Node.Active = false;
    }

    /// <summary>Lays a tutorial over the menu, but beneath the popups that open unasked and the exit popup.</summary>
    public T AddTutorial<T>(T tutorial)
        where T : Component
    {
        Node.Add(tutorial).Node.Index = popupGCLogin.Node.Index;
        return tutorial;
    }

    /// <summary>From the lowest to the topmost.</summary>
    Component[] Layers => [scrScroller, .. screens, .. popups, .. scrShop.Popups, .. scrMain.Popups];

    // Nothing here wakes until it is first shown.
    protected override Node Layout()
    {
        Node all = new([
            .. Layers.Select(layer => layer.Node.Fill()),
            scrHeroes.popupBaseExp,
            scrShop.uiBoughtFx,
            popupMissionsInformer.Hidden(),
        ]);
        // Hangs on the scroller instead of the root, so it lies beneath the full screens and
        // popups and disappears with the menu.
        scrScroller.Holding(scrShop.notificationPiggyBank.Hidden());
        DeactivateAll();
        return all;
    }

    /// <summary>
    /// Static because an initializer cannot call an instance method. T keeps the item's own class
    /// for the field, while the list sees only TBase.
    /// </summary>
    static T Into<TBase, T>(List<TBase> list, T item)
        where T : TBase
    {
        list.Add(item);
        return item;
    }
}
