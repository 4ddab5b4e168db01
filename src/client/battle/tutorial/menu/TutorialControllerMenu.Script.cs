/*
 * Drives the first run from a table: each inner array is a stage, each entry a step that
 * RunSubstage plays. It applies the step's InventoryAction first, then its MenuAction, then shows
 * the cue and starts any PassAfter timer. PassSubstage moves on and saves the stage index only
 * when a stage ends, so a restart replays the current stage from its first step. Resume rebuilds
 * what earlier stages did by running just their InventoryActions on a fresh inventory, so a
 * lasting change belongs there and not in a MenuAction.
 */
using Lines = Velmora.Texts.TutorialMenu;

namespace Velmora.Client;

// The first run, step by step. A cue's control only passes its step; the next step does what was pressed.
sealed partial class TutorialControllerMenu
{
    /// <summary>A restart resumes at the beginning of one of these.</summary>
    static readonly TutorialMenuSubStage[][] Stages =
    [
        [
            new(StartFirstBattle) { IsBattle = true },
            new(
                () => ShowWin(TutorialLoot.FirstFight),
                new(Lines.Loot, () => UI.scrWin.panel_loot, Cue.Passing.Anywhere) { CoachY = AboveLoot },
                ShowDelay: WinCelebration
            )
            {
                InventoryAction = TutorialLoot.WinFirstFight,
            },
            new(Cue: new(Lines.LootOk, () => UI.scrWin.btn_ok) { CoachY = AboveChest }),
        ],
        [
            new(GoHome, new(Lines.Chest, () => UI.scrMain.chestSlots[0]), ShowDelay: 0.3f),
            new(OpenChest) { InventoryAction = TutorialLoot.OpenChest },
            new(Cue: new(Lines.ChestOk, () => UI.scrChestOpen.btn_ok), ShowDelay: 1),
        ],
        [
            new(GoHome, new(Lines.Heroes, () => UI.scrScroller.TabOf(UI.scrHeroes))),
            new(() => GoTo(UI.scrHeroes), new(Lines.Card, () => RedCard), ShowDelay: 0.3f),
            new(
                OpenHero,
                new(Lines.Upgrade, () => UI.popupHerocard.btn_upgrade) { CoachY = BelowPopup },
                ShowDelay: 0.6f
            ),
            new(ShowUpgrade) { InventoryAction = TutorialLoot.UpgradeHero, PassAfter = 4 },
            new(CloseHero, new(Lines.Home, () => UI.scrScroller.TabOf(UI.scrMain))),
        ],
        [
            new(GoHome, new(Lines.Battle, () => UI.scrMain.btn_battle), ShowDelay: 0.3f),
            new(StartSecondBattle) { IsBattle = true },
            new(
                ShowSecondWin,
                new(Lines.SecondOk, () => UI.scrWin.btn_ok) { CoachY = AboveLoot },
                ShowDelay: WinCelebration
            )
            {
                InventoryAction = TutorialLoot.WinSecondFight,
            },
        ],
        [
            new(GoHome, new(Lines.Missions, () => UI.scrScroller.TabOf(UI.scrMissions)), ShowDelay: 0.1f)
            {
                // Resume replays only the stages before the saved one, so a restart in this last
                // stage makes this change once, here.
                InventoryAction = TutorialLoot.AdvanceMediumMission,
            },
            new(OpenMissions, new(Lines.Claim, () => EasyMission.btn_claim) { CoachY = BelowMission }, ShowDelay: 0.3f),
            new(ShowClaim) { InventoryAction = TutorialLoot.ClaimEasyMission, PassAfter = 2.1f },
        ],
    ];

    /// <summary>Seconds in which the win screen counts its loot and brings in its button.</summary>
    const float WinCelebration = 2.5f;

    // Where the coach stands clear of what he speaks of.
    const float AboveLoot = 680;
    const float AboveChest = -100;
    const float BelowPopup = -1110;
    const float BelowMission = -520;

    /// <summary>
    /// The popup opens on this card while UpgradeHero raises FreshInventory.TutorialHero, so the
    /// first deck place has to show that hero.
    /// </summary>
    static UIHeroCard RedCard => UI.scrHeroes.deck[0];
    static UIMissionSlot EasyMission => UI.scrMissions.slots[MissionSlot.Easy];

    static void GoTo(UIScreen screen) => UIController.Instance.ChangeScreenForce(screen);

    static void GoHome() => GoTo(UI.scrMain);

    /// <summary>
    /// The step has no cue and no PassAfter, so PassSubstage must be called from outside the
    /// overlay when the battle is over.
    /// </summary>
    static void StartFirstBattle()
    {
        GameController.Instance.StartTutorialGame(1);
        AnalyticsController.LogEvent("tutorial_start");
    }

    /// <summary>
    /// Only displays the drop. The step's InventoryAction has already paid it out, so both must
    /// name the same TutorialLoot property.
    /// </summary>
    static void ShowWin(FightDrop drop)
    {
        UI.scrWin.SetDrop(drop);
        GoTo(UI.scrWin);
    }

    /// <summary>
    /// The slot is already emptied and its contents added by now. The kind is written here
    /// separately and must match the chest in FirstFight.
    /// </summary>
    static void OpenChest()
    {
        UI.scrChestOpen.SetChestDrop(TutorialLoot.FirstChest, ChestKind.Silver);
        GoTo(UI.scrChestOpen);
        AnalyticsController.LogEvent("tutorial open bag");
    }

    static void OpenHero()
    {
        UI.popupHerocard.Show(RedCard);
        UI.popupHerocard.PrepareToUpgrade();
        UI.scrHeroes.popupBaseExp.PrepareValues(autoHide: false);
    }

    /// <summary>
    /// UpgradeHero has run, so the hero is read again from the inventory to give the popup the
    /// raised level.
    /// </summary>
    static void ShowUpgrade()
    {
        UI.popupHerocard.onCardUpdated(Hub.inventory.vmInventory.Heroes[FreshInventory.TutorialHero]);
        AnalyticsController.LogEvent("tutorial upgrade card");
    }

    static void CloseHero()
    {
        UI.popupHerocard.OnClose();
        UI.scrHeroes.popupBaseExp.Hide();
    }

    /// <summary>
    /// Saves the missions before WinSecondFight changes them, which gives CompareMissions in
    /// ShowSecondWin its earlier state. Both steps are in one stage, so a restart saves again.
    /// </summary>
    static void StartSecondBattle()
    {
        GameController.Instance.StartTutorialGame(2);
        MissionProgressChecker.SaveState();
    }

    static void ShowSecondWin()
    {
        ShowWin(TutorialLoot.SecondFight);
        MissionProgressChecker.CompareMissions();
    }

    /// <summary>
    /// The flag is set before the next step publishes the claimed mission, which RunSubstage does
    /// ahead of ShowClaim.
    /// </summary>
    static void OpenMissions()
    {
        GoTo(UI.scrMissions);
        UI.scrMissions.DisableOnInventoryInit = true;
    }

    static void ShowClaim()
    {
        EasyMission.onMissionCompleted();
        AnalyticsController.LogEvent("mission task");
    }
}
