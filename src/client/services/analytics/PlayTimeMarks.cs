/*
 * Sums each day's play time in PreferenceStore and logs an event for the marks it passes. Update
 * takes a step at most once in 30 seconds of the run's clock, which either opens a new day or adds
 * the seconds since the last step. The totals are stored, so a later run of the same day carries
 * on from them.
 */
using System.Globalization;

namespace Velmora.Client;

/// <summary>Counts the days played and today's play time, across runs, and reports every ten minutes of the first days.</summary>
sealed class PlayTimeMarks
{
    const string PREFS_LAST_DAY = "Analytics_last_day";
    const string PREFS_DAYS = "Analytics_days";
    const string PREFS_LAST_SAVED_TIME = "Analytics_today_lastsavedtime";
    const string PREFS_LAST_SAVED_PLAYTIME = "Analytics_today_lastsavedplaytime";

    const int SecondsBetweenSteps = 30;
    const int DaysReported = 3;

    /// <summary>In seconds of play.</summary>
    static readonly int[] Marks = [1, 600, 1200, 1800, 2400];

    double nextStep;

    /// <summary>The whole seconds of this run that the stored play time has taken in.</summary>
    int counted;

    /// <summary>Today included.</summary>
    public static int DaysPlayed => PreferenceStore.GetInt(PREFS_DAYS);

    public void Update()
    {
        if (Clock.Time < nextStep)
            return;
        nextStep = Clock.Time + SecondsBetweenSteps;
        string today = Clock.LocalNow.ToString("d", CultureInfo.InvariantCulture);
        if (PreferenceStore.GetString(PREFS_LAST_DAY) == today)
            AddPlayTime((int)Clock.Time - counted);
        else
            BeginDay(today);
        // Moves on even when a day begins, so the seconds before that step count for neither day.
        counted = (int)Clock.Time;
        PreferenceStore.Save();
    }

    static void BeginDay(string today)
    {
        PreferenceStore.SetString(PREFS_LAST_DAY, today);
        PreferenceStore.SetInt(PREFS_DAYS, DaysPlayed + 1);
        PreferenceStore.SetInt(PREFS_LAST_SAVED_TIME, 0);
        PreferenceStore.SetInt(PREFS_LAST_SAVED_PLAYTIME, 0);
    }

    static void AddPlayTime(int seconds)
    {
        int played = PreferenceStore.GetInt(PREFS_LAST_SAVED_PLAYTIME) + seconds;
        PreferenceStore.SetInt(PREFS_LAST_SAVED_PLAYTIME, played);
        if (DaysPlayed > DaysReported)
            return;
        int reported = PreferenceStore.GetInt(PREFS_LAST_SAVED_TIME);
        // Both bounds are strict, so a total of exactly 600 waits for a later step. With 1
        // reported and 615 played, only 600 passes, which is logged on the first day as day1-10;
        // the mark 1 itself gives day1-0.
        foreach (int mark in Marks.Where(mark => reported < mark && mark < played))
        {
            AnalyticsController.LogEvent($"day{DaysPlayed}-{mark / 60}");
            PreferenceStore.SetInt(PREFS_LAST_SAVED_TIME, mark);
        }
    }
}
