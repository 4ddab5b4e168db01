/*
 * Starts menu effects through direct calls and sample values. Preview joins two steps into a
 * button's action, closing the panel and then playing, and handlers whose effect belongs to a
 * certain screen or popup open that first.
 */
namespace Velmora.Client;

/// <summary>Plays the menu's effects and toasts without what earns them. Nothing is sent.</summary>
sealed class UIDevBlockPreviews() : UIDevBlock("Previews")
{
    static UIScreensContainer UI => UIScreensContainer.Instance;

    /// <summary>
    /// Method groups such as DevShowChestDrop take their screen when Lines runs, so it must exist
    /// by then; lambdas look theirs up at the press. The last button is a plain Command and leaves
    /// the panel open.
    /// </summary>
    protected override Node[] Lines() =>
        [
            Line(Preview("Arena up", () => ChangeArena(1)), Preview("Arena down", () => ChangeArena(-1))),
            Line(Preview("Pass level", TestLevelUp), Preview("Mine upgrade", TestMineUpdate)),
            Line(Preview("Pass progress", () => UI.scrMain.uiPanelBattlepass.TestProgressAnim())),
            Line(
                Preview("Mission toast", TestMissionToast),
                Preview("Piggy toast", () => UI.scrShop.notificationPiggyBank.TestShow())
            ),
            Line(Preview("Cards bought", TestBuyEffect), Preview("Hero upgrade", TestHeroUpgrade)),
            Line(Preview("Video", () => AdsController.Instance.ShowTest())),
            Line(
                Preview("Chest sample", UI.scrChestOpen.DevShowChestDrop),
                Preview("Pack sample", UI.scrChestOpen.DevShowArenaPackDrop)
            ),
            Line(
                Preview("Fortune sample", UI.scrChestOpen.DevShowPendingFortuneDrop),
                Preview("Choice sample", UI.scrChestOpen.DevShowPendingChooseDrop)
            ),
            Line(
                Preview("Reroll sample", UI.scrChestOpen.DevShowPendingRerollDrop),
                Preview("Single reward", UI.scrCardsLoot.TestShow)
            ),
            Line(Command("Log the video set-up", () => AdsController.Instance.ValidateIntegration())),
        ];

    static void ChangeArena(int change)
    {
        UIController.Instance.ChangeScreen(UI.scrArenas);
        UI.scrArenas.ShowArenaProgress(change);
    }

    static void TestLevelUp()
    {
        UIController.Instance.ChangeScreen(UI.scrBattlepass);
        UI.scrBattlepass.PlayAnimLevelUnlockFx();
    }

    static void TestMineUpdate()
    {
        UI.popupMine.Show();
        UI.popupMine.OnMineUpdated();
    }

    /// <summary>
    /// A sample with made-up numbers: 6 of 10 done, up from 1, so there is progress to show.
    /// </summary>
    static void TestMissionToast() =>
        UI.popupMissionsInformer.Show(new(MissionType.MatchColorBlue, goal: 10, progression: 6), oldProgress: 1);

    // On the heroes' screen, which holds the bar that counts the base's experience up.
    static void TestHeroUpgrade()
    {
        UIController.Instance.ChangeScreen(UI.scrHeroes);
        // First throws when no card matches, so the deck must hold an active one by now.
        UI.popupHerocard.Show(UI.scrHeroes.deck.First(card => card.Node.Active));
        UI.popupHerocard.TestUpgradeAnim();
    }

    static void TestBuyEffect() => UI.scrShop.uiBoughtFx.PlayFx(UI.Node, cards: 5, CardRarity.Rare);

    /// <summary>
    /// The cast gives the method group a delegate type, which the plus needs. Joined delegates run
    /// in order, so the panel is told to close before the effect starts.
    /// </summary>
    Button Preview(string caption, Action play) => Command(caption, (Action)CloseThePanel + play);

    /// <summary>
    /// Reads devPopup at the press, because the block is added to the panel before Init sets it.
    /// </summary>
    void CloseThePanel() => devPopup.OnClose();
}
