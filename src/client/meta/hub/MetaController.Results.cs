namespace Velmora.Client;

// What online fights bring: their prizes, and the challenges that they are fought in.
sealed partial class MetaController
{
    /// <summary>
    /// Fetches what the finished online fight gave and shows it, or else leaves the fight. The missions that the fight
    /// advanced are told after the result screen, which must not be covered.
    /// </summary>
    public void GetFightDrop()
    {
        UI.popupMissionsInformer.IsHeld = true;
        Perform(
            InventoryRequests.GetLastFightPrize(),
            null,
            () =>
            {
                UI.popupMissionsInformer.IsHeld = false;
                GameController.Instance.LeaveGame();
            },
            prize =>
            {
                if (prize is FightDrop drop)
                {
                    ShowFightDrop(drop);
                    return;
                }
                UI.popupMissionsInformer.IsHeld = false;
                if (prize is FightResultBattleChallenge result)
                    UI.scrIngame.ShowExitDialog(() => ReturnToChallenge(result));
                else
                    GameController.Instance.LeaveGame();
                if (prize is LastFightPrizeKind.CalledOff)
                    UI.popupError.ShowWithTextingKey(Texts.PppError.FightCalledOff);
            }
        );
    }

    /// <summary>
    /// Asks, without a popup of its own, what became of the fight that the game was in when it last ran, and tells the
    /// player if it was called off.
    /// </summary>
    public void TellIfFightCalledOff()
    {
        if (!LoadInventoryFromServer)
            return;
        var (client, request) = (NetworkController.Instance.inventoryClient, InventoryRequests.GetLastFightPrize());
        Runner.Run(
            new(
                request.Operation.Name,
                () =>
                    client.Send(
                        request,
                        prize =>
                        {
                            Runner.ReportOperationDone();
                            if (prize is LastFightPrizeKind.CalledOff)
                                UI.popupError.ShowWithTextingKey(Texts.PppError.FightCalledOff);
                        }
                    ),
                isRetriable: true,
                onErrorLogOnly: true
            )
        );
    }

    public void ChallengeJoin(BattleChallenge challenge, Action? onSuccess = null, Action? onError = null) =>
        Perform(
            InventoryRequests.JoinBattleChallenge(challenge),
            onSuccess,
            onError,
            started =>
            {
                UI.popupChallengesBuy.OnClose();
                UI.scrChallenges.SwitchToStarted(started);
            },
            gemsFor: "BattleChallenge"
        );

    public void ChallengeClaim(BattleChallenge challenge, Action? onSuccess = null, Action? onError = null)
    {
        RememberClaimedChest(challenge.CurrentPrize.ChestKind);
        Perform(
            InventoryRequests.ClaimBattleChallengeReward(challenge),
            onSuccess,
            onError,
            prize => ShowPackDrop(prize, ClaimedChest(ChestKind.ChallengeSmall))
        );
    }

    static void ShowFightDrop(FightDrop drop)
    {
        var screen = drop.IsWin ? UI.scrWin : UI.scrLose;
        screen.SetDrop(drop, GameController.Instance.IsDrawn);
        GameController.Instance.EndGame();
        UIController.Instance.ChangeScreenForce(screen);
    }

    static void ReturnToChallenge(FightResultBattleChallenge result)
    {
        GameController.Instance.EndGame();
        UIController.Instance.ChangeScreenForce(UI.scrChallenges);
        UI.scrChallenges.SwitchToStartedGameOver(result.Challenge, result.IsWin);
    }
}
