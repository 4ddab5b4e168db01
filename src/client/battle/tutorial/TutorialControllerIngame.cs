/*
 * Gives a battle the calls for a tutorial's turns and its end; they change no state, and GetMove
 * returns a newly constructed Move on each call.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Leads a new player through a scripted battle.</summary>
sealed class TutorialControllerIngame
{
    public static bool IsTutorialStarted { get; private set; }

    public void SetTutorial(int num) { }

    public void ApplyModifiers(Gameplay game) { }

    public void NextMove() { }

    public Move GetMove() => new();

    public void OnTurnStart() { }

    public void OnMatchDone() { }

    public void OnTurnEnd() { }

    public void CompleteTutorial() { }

    public void EndTutorial() { }
}
