/*
 * Offers the names of MissionSlot and MissionType in two lists, above greyed buttons; it reads
 * nothing from the player's inventory.
 */
namespace Velmora.Client;

/// <summary>The kinds of mission.</summary>
sealed class UIDevBlockMissions() : UIDevBlock("Missions")
{
    readonly Dropdown cb_mission_slot = ListOf<MissionSlot>();
    readonly Dropdown cb_mission_type = ListOf<MissionType>();

    protected override Node[] Lines() =>
        [Line(Cell("Slot", cb_mission_slot), Cell("Type", cb_mission_type)), InertLine("Set", "Complete", "Refresh")];
}
