namespace Velmora.Client;

/// <summary>Leads a new player through the first battles and the menu, on an inventory of its own.</summary>
sealed class TutorialControllerMenu
{
    public static bool IsTutorialStarted { get; private set; }

    public static TutorialControllerMenu? Instance { get; private set; }

    public static bool IsFinishingTutorialOnServer { get; set; }

    /// <summary>When the server was last asked to record the tutorial's end, in real seconds since the start.</summary>
    public static int finishTutorialTimestamp { get; set; }

    /// <summary>May be called twice for one completion.</summary>
    public static void OnTutorialPassedToServer(bool passed) => IsFinishingTutorialOnServer = !passed;

    public void PassSubstage() { }
}
