namespace Velmora;

/// <summary>The current missions, one for each difficulty.</summary>
public sealed class MissionsList : InventoryMap<MissionSlot, MissionQuest>
{
    /// <summary>Seconds until a mission can be changed for free.</summary>
    public int RefreshTimer { get; set; }

    public void Merge(MissionsList sub)
    {
        if (sub.Count == 0)
            return;
        RefreshTimer = sub.RefreshTimer;
        ReplaceWith(sub);
        AdjustTimers();
    }

    internal void AdjustTimers()
    {
        foreach (var mission in Values)
            mission.RefreshTimer = RefreshTimer;
    }
}
