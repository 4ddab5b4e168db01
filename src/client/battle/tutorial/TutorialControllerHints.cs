/*
 * Holds the arena limit for hints and the stored flag that a chest has been opened.
 */
namespace Velmora.Client;

/// <summary>Points a beginner to the menu's features, one hint at a time.</summary>
sealed class TutorialControllerHints
{
    const int LastArenaWithHints = 2;
    const string AnyChestOpenedKey = "TutorialHints_ANY_CHEST_OPENED";

    public static TutorialControllerHints? Instance { get; private set; }

    public static bool IsTutorialShowing { get; private set; }

    /// <summary>
    /// The limit is inclusive: arena 2 still allows hints, arena 3 doesn't.
    /// </summary>
    public static bool DontShowHints => MetaController.Instance.inventory.ArenaNum > LastArenaWithHints;

    public static void MarkAnyChestOpened()
    {
        PreferenceStore.SetBool(AnyChestOpenedKey, true);
        PreferenceStore.Save();
    }

    public void PassSubstage() { }

    public void CancelTutorial() { }
}
