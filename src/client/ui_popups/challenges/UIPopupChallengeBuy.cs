/*
 * Fills the challenge offer from the challenge given to Show, and keeps that challenge so that
 * OnBuyClick can log it and join it.
 */
namespace Velmora.Client;

/// <summary>Sells the entry to a challenge, and shows its least and its best prize.</summary>
sealed partial class UIPopupChallengeBuy : UIPopup
{
    BattleChallenge challenge = null!;

    public void Show(BattleChallenge offered)
    {
        var info = (challenge = offered).Info;
        // The list is indexed by wins, starting at none: 13 entries mean at most 12 wins, and
        // entry 12 is the best prize. It needs at least one entry.
        int mostWins = info.PrizesList.Count - 1;
        Show();
        lbl_title.text = info.Title;
        lbl_wins_max.Format(Texts.PppChallengeBuy.MaxWins, mostWins);
        lbl_info.Format(Texts.PppChallengeBuy.Info, info.MaxDefeats);
        currentPrize.Show(challenge.CurrentPrize);
        bestPrize.Show(info.PrizesList[mostWins]);
        btn_buy.Init(info.GemsPrice);
    }

    void OnBuyClick()
    {
        AnalyticsController.LogEvent("challenge_buy", ("challenge", challenge.Label));
        MetaController.Instance.ChallengeJoin(challenge, OnClose, btn_buy.Release);
    }
}
