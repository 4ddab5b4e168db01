namespace Velmora.Client;

/// <summary>Leads a new player through a scripted battle.</summary>
sealed class TutorialControllerIngame
{
    public static bool IsTutorialStarted { get; private set; }
}
