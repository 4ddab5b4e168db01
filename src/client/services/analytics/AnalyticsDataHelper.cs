/*
 * Watches inventory changes, battles, videos and the tutorial, and logs an event when a stored
 * count or best value reaches something worth reporting. Count and IsNewBest write the new value
 * to the preferences before the caller logs, which is what stops a repeat after a restart. Gem
 * spending works differently: OnInventoryChanged notes a fall in memory, and a later LogGemsSpend
 * names its cause and clears it.
 */
namespace Velmora.Client;

/// <summary>Turns play into milestone events. The preferences remember which were reported, so each comes once.</summary>
static class AnalyticsDataHelper
{
    /// <summary>What the key of every milestone begins with.</summary>
    const string KeyPrefix = "Analytics_";

    /// <summary>
    /// The keys share the prefix because ClearAnalyticsPrefs finds them by it. Renaming one loses
    /// its stored progress, so its milestones would be reported again.
    /// </summary>
    const string PREFS_BATTLES = KeyPrefix + "battles_played";
    const string PREFS_LAST_ARENA_NUM = KeyPrefix + "last_arena_num";
    const string PREFS_LAST_BASE_LVL = KeyPrefix + "last_base_lvl";
    const string PREFS_OPENED_HEROES = KeyPrefix + "opened_heroes";
    const string PREFS_ADS_WATCHED = KeyPrefix + "ads_watched";
    const string PREFS_TUTOR_STEP = KeyPrefix + "tutorial_step";

    static readonly PlayTimeMarks PlayTime = new();
    static readonly TutorialTaps Taps = new();

    /// <summary>
    /// Starts at 0, so the first inventory with 500 gems yields a difference of -500, which does
    /// not count as spending.
    /// </summary>
    static int lastGemsCount;

    /// <summary>By how much the gems last fell, until that has been reported.</summary>
    static int lastGemsDiff;

    static MetaInventory Inventory => MetaController.Instance.inventory;

    public static void Update()
    {
        // Until the player is authorized, neither taps nor play time are followed.
        if (!PlayerNetController.Instance.playerAuth.isAuthorized)
            return;
        Taps.Update();
        PlayTime.Update();
    }

    public static void OnInventoryChanged(Inventory part)
    {
        // A value that the part does not carry is null and skipped, so its stored best stays as it
        // is.
        if (part.Base.Level is { } level && IsNewBest(PREFS_LAST_BASE_LVL, level))
            LogProgress("Base", level);
        if (part.Arena is { } arena && IsNewBest(PREFS_LAST_ARENA_NUM, arena))
            LogArena(arena);
        if (part.Heroes.Count > 0)
            LogNewHeroes(part.Heroes.Values);
        // The right side is evaluated first, so the difference uses the old count: going from 500
        // to 420 stores 80 and 420. A rise gives a negative difference, which LogGemsSpend
        // ignores.
        if (part.Gems is { } gems)
            (lastGemsDiff, lastGemsCount) = (lastGemsCount - gems, gems);
    }

    public static int GetBattlesCount() => PreferenceStore.GetInt(PREFS_BATTLES);

    public static void OnBattleFinished()
    {
        // Each battle is counted, but only the 1st to 5th, 8th, 10th and 15th are reported.
        // LogEvent replaces the space, so the eighth arrives as "battle_8".
        if (Count(PREFS_BATTLES) is (<= 5 or 8 or 10 or 15) and var battles)
            AnalyticsController.LogEvent($"battle {battles}");
    }

    public static void OnAdsRewardedWatched()
    {
        // The day is tested first, and on any other day Count does not run, so the stored number
        // covers only videos watched while DaysPlayed is 1.
        if (PlayTimeMarks.DaysPlayed == 1 && Count(PREFS_ADS_WATCHED) is (10 or 20) and var videos)
            AnalyticsController.LogEvent($"RV{videos}_d0");
    }

    public static void OnTutorialStarted()
    {
        Log.Warning("OnTutorialStarted");
        // Starting over resets the step, so the next stage passed is reported as 1 again.
        Store(PREFS_TUTOR_STEP, 0);
    }

    public static void OnTutorialStagePassed()
    {
        int step = Count(PREFS_TUTOR_STEP);
        Log.Warning($"OnTutorialStagePassed {step}");
        AnalyticsController.LogEvent("Tutorial", ("Step", step));
    }

    /// <summary>Call it after any action that may have cost gems; it knows whether one did.</summary>
    public static void LogGemsSpend(string placement)
    {
        if (lastGemsDiff <= 0)
            return;
        // The inventory must already hold the reduced gems, because Amount is rebuilt as the
        // balance before the purchase: 80 spent with 420 left gives 500.
        AnalyticsController.LogEvent(
            "SpendHard",
            ("Placement", placement),
            ("Level", Inventory.BaseLevel),
            ("Value", lastGemsDiff),
            ("Amount", lastGemsDiff + Inventory.Gems),
            ("Progress", Inventory.BaseLevel)
        );
        // Cleared so that a later call after an action that cost nothing does not report the same
        // gems again.
        lastGemsDiff = 0;
    }

    /// <summary>
    /// Remembers nothing, so each call logs an event, unlike the milestones.
    /// </summary>
    public static void LogOfferSpawn(string offerName) =>
        AnalyticsController.LogEvent(
            "Offer",
            ("OfferId", offerName),
            ("Placement", "Main"),
            ("Status", "show"),
            ("Progress", Inventory.BaseLevel)
        );

    /// <summary>
    /// Forgets what was reported, so milestones can come again; the gem count in memory is not
    /// touched.
    /// </summary>
    public static void ClearAnalyticsPrefs()
    {
        Log.Warning("AnalyticsDataHelper.ClearAnalyticsPrefs");
        foreach (string key in PreferenceStore.Keys.Where(key => key.StartsWith(KeyPrefix, StringComparison.Ordinal)))
            PreferenceStore.Delete(key);
        PreferenceStore.Save();
    }

    static void LogProgress(string status, int level) =>
        AnalyticsController.LogEvent("Progress", ("Level", level), ("Status", status));

    static void LogArena(int arena)
    {
        // Only arenas 2 to 4 have an event of their own, while each new best also logs progress. A
        // jump from 1 to 3 logs "Arena3" and never the event for arena 2.
        string? milestone = arena switch
        {
            2 => "LoyalUser-Arena2",
            3 => "Arena3",
            4 => "SeniorUser-Arena4",
            _ => null,
        };
        if (milestone is not null)
            AnalyticsController.LogEvent(milestone);
        LogProgress("Arena", arena);
    }

    static void LogNewHeroes(IEnumerable<ResourceHero> heroes)
    {
        int[] reported = PreferenceStore.GetIntArray(PREFS_OPENED_HEROES);
        // Heroes at level 0 are left out. With 1 and 2 reported, and 2 and 5 now above level 0,
        // only 5 is found, and 1, 2, 5 are stored.
        int[] found = [.. heroes.Where(hero => hero.Level > 0).Select(hero => hero.Id).Except(reported)];
        if (found is [])
            return;
        foreach (int id in found)
            AnalyticsController.LogEvent($"heroid{id}");
        PreferenceStore.SetIntArray(PREFS_OPENED_HEROES, [.. reported, .. found]);
        PreferenceStore.Save();
    }

    /// <summary>
    /// Equal values are no new best: with 3 stored, another 3 gives false, while 4 is stored and
    /// gives true.
    /// </summary>
    static bool IsNewBest(string key, int value)
    {
        if (value <= PreferenceStore.GetInt(key))
            return false;
        Store(key, value);
        return true;
    }

    /// <summary>Counts one more, and gives the new count.</summary>
    static int Count(string key)
    {
        int count = PreferenceStore.GetInt(key) + 1;
        Store(key, count);
        return count;
    }

    static void Store(string key, int value)
    {
        PreferenceStore.SetInt(key, value);
        // Saved at once, so that a count or best value is not left waiting for some later save.
        PreferenceStore.Save();
    }
}
