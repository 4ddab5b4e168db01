/*
 * Counts wins in the arena and, when the main screen next appears, runs the review as a chain:
 * request, launch, then Rated, which stores that it was shown. Then links the steps and goes on
 * only when one answers without an error. The count and the flag live in PreferenceStore, so a win
 * in one run can lead to the question in another.
 */
namespace Velmora.Client;

/// <summary>Asks once for a review, on the main screen after a win in the third arena.</summary>
sealed class RateGameController : Component
{
    const int ARENA = 3;
    const string PREFS_RATE_SHOWN = "RateGameShown";
    const string PREFS_RATE_BATTLES = "RateGameBattles";

    public static bool wasShown => PreferenceStore.GetBool(PREFS_RATE_SHOWN);
    public static int battlesAtArena => PreferenceStore.GetInt(PREFS_RATE_BATTLES);

    static int Arena => MetaController.Instance.inventory.ArenaNum;

    public static void OnBattleFinished(bool isWin)
    {
        if (!isWin || wasShown || Arena != ARENA)
            return;
        Remember(isShown: false, battlesAtArena + 1);
        Log.Info($"[RateGameController] OnBattleFinished {battlesAtArena}");
    }

    /// <summary>
    /// Zeroing the count as well means that another win in the arena is needed before the question
    /// comes up again.
    /// </summary>
    public static void Reset()
    {
        Log.Warning("[RateGameController] Reset");
        Remember(isShown: false, battles: 0);
    }

    protected override void OnWake() => UIController.OnScreenChanged += OnScreenChanged;

    /// <summary>
    /// The event is static and outlives this component; a handler left on it would run twice per
    /// change after the next wake.
    /// </summary>
    protected override void OnDestroy() => UIController.OnScreenChanged -= OnScreenChanged;

    static void OnScreenChanged(UIScreen screen)
    {
        // Wins count in arena 3 alone, but a higher arena passes here, so a player whose win led
        // to a promotion is still asked.
        if (screen is not UIScreenMain || wasShown || battlesAtArena == 0 || Arena < ARENA)
            return;
        Log.Warning("[RateGameController] Show");
        AnalyticsController.LogEvent("rate_show");
        LocalReviewService.RequestFlow(Then("requestFlowOperation", Launch));

        static void Launch() => LocalReviewService.LaunchFlow(Then("launchFlowOperation", Rated));

        static void Rated()
        {
            Log.Warning("[RateGameController] Rated");
            // Only a launch that succeeded gets here; from then on wasShown stops both the
            // counting and the asking.
            Remember(isShown: true, battlesAtArena);
        }
    }

    // A step that fails stores nothing, so the next main screen tries again.
    static Action<string?> Then(string step, Action next) =>
        error =>
        {
            if (error is null)
            {
                Log.Warning($"[RateGameController] {step} done: {true}");
                next();
            }
            else
                Log.Error($"[RateGameController] {step} error {error}");
        };

    static void Remember(bool isShown, int battles)
    {
        PreferenceStore.SetBool(PREFS_RATE_SHOWN, isShown);
        PreferenceStore.SetInt(PREFS_RATE_BATTLES, battles);
        PreferenceStore.Save();
    }
}
