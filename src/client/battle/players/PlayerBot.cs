using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>An AI on this device, which traces its moves on the board.</summary>
/// <param name="ai">Already bound to the battle.</param>
sealed class PlayerBot(AbstractAIPlayer ai, Action<Move> moveCallback) : AbstractPlayer(moveCallback)
{
    const float QuickSeconds = 0.5f;
    static readonly Spread HumanSeconds = (2, 10);

    /// <summary>It reports each move from within the request.</summary>
    public bool SkipVisuals { get; init; }

    /// <summary>It pauses as long as a human might think.</summary>
    public bool ActAsHuman { get; init; }

    protected override void InternalRequestMove()
    {
        IsWaitingForMove = false;
        if (SkipVisuals)
            Report(ai.GetMove());
        else
            Show(ai.GetMove(), Wait.Seconds(ActAsHuman ? HumanSeconds.Draw() : QuickSeconds), Report);
    }
}
