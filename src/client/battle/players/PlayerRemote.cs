using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The opponent of an online battle, whose moves arrive by themselves.</summary>
sealed class PlayerRemote(Action<Move> moveCallback) : AbstractPlayer(moveCallback)
{
    /// <summary>Keeps a quick answer from following right on the heels of the turn before.</summary>
    const float BreathSeconds = 2;

    public void OnGotRemoteMove(Move move) =>
        Show(
            move,
            Wait.For(AfterPlayback()),
            shown =>
            {
                Log.Info("PlayerRemote moveCallback");
                Report(shown);
            }
        );

    protected override void InternalRequestMove() => Log.Info("PlayerRemote internalRequestMove");

    protected override void OnShowCancelled() => Log.Info("PlayerRemote CancelMove");

    static IEnumerator<Wait> AfterPlayback()
    {
        if (!GameView.Instance.IsPlayingTurnActions)
            yield break;
        yield return Wait.Until(() => !GameView.Instance.IsPlayingTurnActions);
        yield return Wait.Seconds(BreathSeconds);
    }
}
