using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The hand that traces the path which a new player is to draw.</summary>
sealed class TutorialHand : Component
{
    public void SetMove(Move move) { }

    public void Hide() { }
}
