/*
 * Takes a battle from its result to the way out. GameOver accepts one result per battle, leaves an
 * online session outside the tutorial, and starts ShowGameoverScreen, which waits for running
 * moves, shows the outcome and hands over to the hub online or to OfferExit offline. That routine
 * is the controller's own, so PrepareGame and EndGame stop it.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

// From a battle's result to the way out.
sealed partial class GameController
{
    const float DrawSeconds = 1;
    const float ResultSeconds = 2;

    /// <summary>Both bases have fallen alike. A fight whose end was not seen is also closed as a draw, but is none.</summary>
    public bool IsDrawn => IsGameStarted && game.tankFight.Result == GameResultType.Draw;

    /// <summary>The rules or the server have a result; whichever comes first counts.</summary>
    public void GameOver(GameResultType result)
    {
        if (IsGameOver)
            return;
        // Set before the steps below, so that a second result returns above; OpenBattlefield
        // clears it for the next battle.
        IsGameOver = true;
        Log.Warning($"GAMEOVER {result}");
        View.selection.ResetState();
        tutorialControllerIngame.CompleteTutorial();
        if (onlineGame && !TutorialControllerMenu.IsTutorialStarted)
        {
            if (IsGameStarted)
                Log.Guard(AnalyticsDataHelper.OnBattleFinished);
            mpController.Exit(returnToMenu: false);
        }
        Run(ShowGameoverScreen(result));
    }

    IEnumerator<Wait> ShowGameoverScreen(GameResultType result)
    {
        yield return Wait.Frame;
        if (currentPlayer is not { } player)
        {
            Log.Error("showGameoverScreen currentPlayer is NULL");
            yield break;
        }
        yield return Wait.Until(() => !View.IsPlayingTurnActions && !player.IsPlayingMove);

        // A draw skips ShowResult and holds for 1 + 2 = 3 seconds. Otherwise a win means that the
        // winner is the side shown low, which in a replay is the one followed.
        if (result == GameResultType.Draw)
            yield return Wait.Seconds(DrawSeconds);
        else
            ShowResult(isWin: GameView.IsShownLow(result == GameResultType.WinBottom));
        yield return Wait.Seconds(ResultSeconds);

        if (onlineGame)
            MetaController.Instance.GetFightDrop();
        else
            OfferExit();
    }

    void ShowResult(bool isWin)
    {
        if (onlineGame)
            RateGameController.OnBattleFinished(isWin);
        Screen.ShowGameover(isWin);
    }

    void OfferExit()
    {
        // The battle stays up behind the dialog until its callback runs; in a tutorial, or on
        // another screen, it ends at once.
        if (UIController.Instance.Screen == Screen && !TutorialControllerMenu.IsTutorialStarted)
        {
            Screen.ShowExitDialog(() =>
            {
                EndGame();
                UIController.Instance.Back();
            });
            return;
        }
        EndGame();
        TutorialControllerMenu.Instance?.PassSubstage();
    }
}
