namespace Velmora;

/// <summary>The three missions, by difficulty.</summary>
public enum MissionSlot
{
    None = 0,
    Easy = 10,
    Medium = 20,
    Hard = 30,
    sysWrongValue = 255,
}
