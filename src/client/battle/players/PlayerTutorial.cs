using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>A side of a scripted battle: the coach, or the human, whom a hand leads along the one path allowed.</summary>
sealed class PlayerTutorial(Action<Move> moveCallback, bool isOpponent) : Player(moveCallback)
{
    const float CoachSeconds = 3;

    TutorialHand? hand;

    static TutorialControllerIngame Tutorial => Battle.tutorialControllerIngame;

    protected override void InternalRequestMove()
    {
        var move = Tutorial.GetMove();
        if (isOpponent)
        {
            Selection.ResetAll(force: true);
            Show(move, Wait.For(AfterPopup()), Submit);
            return;
        }
        // A board that is drawn afresh takes the hand with it.
        if (hand is not { Exists: true })
            hand = UIScreenIngame.Instance.SpawnTutorialHand();
        hand.SetMove(move);
        Selection.LockSelection(move);
        Selection.PathRefused -= OnRefused;
        Selection.PathRefused += OnRefused;
        base.InternalRequestMove();
    }

    void OnRefused()
    {
        if (UIScreenIngame.Instance.tutorialPopup.TakesTap)
            return;
        hand?.Shake();
        Tutorial.RepeatHint();
    }

    protected override void Submit(Move move)
    {
        Selection.PathRefused -= OnRefused;
        hand?.Hide();
        Tutorial.OnMatchDone();
        Report(move);
    }

    static IEnumerator<Wait> AfterPopup()
    {
        yield return Wait.Until(() => !UIScreenIngame.Instance.tutorialPopup.IsRunning);
        yield return Wait.Seconds(CoachSeconds);
    }
}
