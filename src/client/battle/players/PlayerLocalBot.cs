using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>An AI in the local player's seat of an online battle. It takes its time, as a human would.</summary>
sealed class PlayerLocalBot(AbstractAIPlayer ai, Action<Move> moveCallback) : PlayerLocal(moveCallback)
{
    static readonly Spread ThinkingSeconds = (1, 5);

    protected override void InternalRequestMove()
    {
        // A move still being shown is dropped before the new one is chosen, and its log line comes first.
        CancelPlaying();
        Log.Info("PlayerLocalBot internalRequestMove");
        Show(
            ai.GetMove(),
            Wait.Seconds(ThinkingSeconds.Draw()),
            move =>
            {
                Log.Info($"PlayerLocalBot maketurn {move}");
                Submit(move);
            }
        );
    }

    protected override void OnShowCancelled() => Log.Warning("PlayerLocalBot CancelMove");
}
