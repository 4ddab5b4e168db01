namespace Velmora.Client;

/// <summary>Leads a new player through the first battles and the menu, on an inventory of its own.</summary>
sealed class TutorialControllerMenu
{
    public static bool IsTutorialStarted { get; private set; }

    public static bool IsFinishingTutorialOnServer { get; private set; }
    public static TutorialControllerMenu? Instance { get; private set; }

    public void PassSubstage() { }
}
