namespace Velmora.Client;

/// <summary>The toast that tells of a mission's progress.</summary>
sealed partial class UIPopupMissionInformer : Component
{
    public void Show(MissionQuest mission, int oldProgress) { }
}
