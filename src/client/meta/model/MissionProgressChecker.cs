namespace Velmora.Client;

/// <summary>Tells the player which missions have moved on since they were last noted.</summary>
static class MissionProgressChecker
{
    static readonly Dictionary<MissionSlot, (int Progression, bool IsFinished)> Saved = [];

    static MissionsList Missions => MetaController.Instance.inventory.vmInventory.MissionsList;

    public static void SaveState()
    {
        Saved.Clear();
        foreach (var (slot, mission) in Missions)
            Saved[slot] = (mission.Progression, mission.IsFinished);
    }

    /// <summary>The missions that have advanced since, each with the progress that it had then.</summary>
    public static IEnumerable<(MissionQuest Mission, int OldProgress)> Advanced()
    {
        foreach (var (slot, mission) in Missions)
        {
            if (
                Saved.TryGetValue(slot, out var before)
                && (mission.Progression > before.Progression || (mission.IsFinished && !before.IsFinished))
            )
                yield return (mission, before.Progression);
        }
    }

    /// <summary>Shows a toast for each mission that advanced, and forgets what was noted.</summary>
    public static void CompareMissions()
    {
        foreach (var (mission, oldProgress) in Advanced())
            UIScreensContainer.Instance.popupMissionsInformer.Show(mission, oldProgress);
        Saved.Clear();
    }
}
