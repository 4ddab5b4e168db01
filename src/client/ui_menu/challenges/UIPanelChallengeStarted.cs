/*
 * Fills the view of a run, plays the result of its last battle, and sends the player on to a
 * battle or to the claim. Init comes first: it stores the challenge and creates the defeat marks
 * that PlayWinAnim and PlayLoseAnim work on. A win is shown by stepping the display back by one
 * and letting the bar and the clip bring it forward again.
 */
namespace Velmora.Client;

/// <summary>A run in a challenge: its wins, its defeats and the prize so far, to fight on for or to claim.</summary>
sealed partial class UIPanelChallengeStarted : Component
{
    BattleChallenge challenge = null!;

    public void Init(BattleChallenge shown)
    {
        // A reload that changes nothing must not cut short the showing of a battle's result.
        btn_claim.Interactable = true;
        // Another challenge is shown at once even while the clip plays; only the same one is left
        // alone.
        if (shown == challenge && anim.IsPlaying)
            return;
        challenge = shown;
        var (now, next) = (shown.CurrentPrize, shown.NextPrize);
        // Ends a clip left from the previous challenge before the values below are written, so
        // that it cannot write over them later.
        anim.SkipToEnd(WinClip);
        lbl_title.text = shown.Info.Title;
        chest.Kind = now.ChestKind;
        prize.Show(now.Gold, now.Cards);
        // With 500 gold now and 700 after the next win, this shows 200.
        nextPrize.Show(next.Gold - now.Gold, next.Cards - now.Cards);
        ShowWins(shown.Progression);
        // One mark for each defeat allowed, crossed from the left: with 1 defeat of 3, only index
        // 0 is crossed.
        imgs_defeat.Show(
            Enumerable.Range(0, shown.Info.MaxDefeats),
            () => new DefeatMark(),
            (mark, index) => mark.IsCrossed = index < shown.Defeats
        );
        lbl_result.SetKey(
            shown.Status == BattleChallengeStatus.Victory ? Texts.ScrChallenges.Won : Texts.ScrChallenges.Over
        );
        (panel_progress.Active, panel_reward.Active, rays.Active) = (!shown.IsDone, shown.IsDone, shown.IsDone);
    }

    /// <summary>Counts up from one win less.</summary>
    public void PlayWinAnim()
    {
        // At 5 wins the label and the bar jump to 4, the bar then counts to 5, and OnAnimWinChange
        // sets the label to 5. Max keeps a run without wins at 0.
        ShowWins(Math.Max(0, challenge.Progression - 1));
        uiProgressBar.SetProgress(challenge.Progression, 0, challenge.Info.Goal, instant: false);
        anim.Restart(WinClip);
    }

    /// <summary>
    /// Stamps the newest cross: 2 defeats give index 1. The clamp keeps the index within the marks
    /// that Init made, even for 0 defeats.
    /// </summary>
    public void PlayLoseAnim() =>
        imgs_defeat
            .Children[Math.Clamp(challenge.Defeats, 1, challenge.Info.MaxDefeats) - 1]
            .Get<DefeatMark>()!
            .Stamp();

    void ShowWins(int wins)
    {
        lbl_wins.text = $"{wins}";
        uiProgressBar.SetProgress(wins, 0, challenge.Info.Goal, instant: true);
    }

    void OnAnimWinChange() => lbl_wins.text = $"{challenge.Progression}";

    void OnShowDropClick() =>
        UIScreensContainer.Instance.scrChallenges.dropHint.ShowBelow(btn_info, challenge.CurrentPrize.ChestDrop);

    void OnBattleClick()
    {
        GameController.Instance.FindMatchChallenge(challenge);
        AnalyticsController.LogEvent("challenge_battle", ("challenge", challenge.Label));
    }

    void OnClaimClick()
    {
        // Disabled before the request goes out, so a second tap cannot send another claim. An
        // error enables it again, as does the next Init.
        btn_claim.Interactable = false;
        MetaController.Instance.ChallengeClaim(challenge, onError: () => btn_claim.Interactable = true);
        AnalyticsController.LogEvent(
            "challenge_claim",
            ("challenge", challenge.Label),
            ("progress", $"{challenge.Progression}")
        );
    }
}
