/*
 * Shows one achievement and lets the player claim its gems. Layout creates the row, the reward
 * panel and the button, so it must have run before Init fills them from the achievement's state. A
 * press on the button sends the claim to MetaController, along with one action that plays the
 * stars on this row and one that opens the button again.
 */
namespace Velmora.Client;

/// <summary>One achievement: its progress, and its gems, which are promised, ready or taken.</summary>
sealed class UIAchievementRecord : Component
{
    const float TextWidth = 740;

    readonly UIText lbl_name = Kit.Label("", TextSize.Large);
    readonly UIText lbl_description = Kit.Paragraph("", TextWidth, TextSize.Small).Aligned(Anchor.Left);
    readonly UIProgressBar uiProgress = Kit.Bar(Tone.Blue, format: Kit.OutOf, height: 60);
    readonly Picture img_ico = Kit.Icon("achievement", 140);
    readonly UIText lbl_gems = Kit.Label("", TextSize.Large);
    readonly Node panel_claimed = Kit.Icon("check", 130);
    Node panel_reward = null!;
    Button btn_claim = null!;
    ListRow row = null!;

    public Achievement achiev { get; private set; } = null!;

    /// <summary>
    /// Sets each look both ways, so the same row can be filled again after a claim. A claimed
    /// achievement swaps its reward for the check and fades to 0.7; an unfinished one has a grey
    /// picture and a blue bar.
    /// </summary>
    public void Init(Achievement achievement)
    {
        achiev = achievement;
        (lbl_name.text, lbl_description.text) = (achiev.Title, achiev.Description);
        lbl_description.color = achiev.IsClaimed ? Palette.Muted : Palette.Text;
        lbl_gems.text = Numbers.Show(achiev.PrizeGems);
        uiProgress.Node.Active = achiev.ShowProgression;
        uiProgress.Show(achiev.Progression, achiev.Goal);
        uiProgress.SetTone(achiev.IsFinished ? Tone.Green : Tone.Blue);
        img_ico.Node.Look = achiev.IsFinished ? null : Look.Grey();
        (panel_reward.Active, panel_claimed.Active) = (!achiev.IsClaimed, achiev.IsClaimed);
        (btn_claim.Node.Active, btn_claim.Interactable) = (achiev.CanClaim, true);
        row.Tone = achiev.CanClaim ? Tone.Green : Tone.Panel;
        Node.Alpha = achiev.IsClaimed ? 0.7f : 1;
    }

    protected override Node Layout()
    {
        btn_claim = Kit.Button(Texts.PppAchievements.Claim, Tone.Main, OnClaim, ButtonSize.Small);
        // The button sits inside the reward panel, so hiding the panel hides both, while hiding
        // the button alone leaves the gems in view as a promise.
        panel_reward = Kit.Column(0, Kit.Amount("gem", lbl_gems), btn_claim.Sized(250, Sizes.Control));
        // In a column of its own the description wraps; a row's plain line would shrink instead.
        Node prize = new Node(panel_reward, panel_claimed).Sized(250);
        row = Kit.ListRow(img_ico, prize, lbl_name, Kit.Column(lbl_description), uiProgress);
        return row.Sized(ListPopup.RowWidth, 296);
    }

    void OnClaim()
    {
        var hub = MetaController.Instance;
        // While this is false a press sends nothing, and the button stays open for another try.
        if (!hub.LoadInventoryFromServer)
            return;
        // Closed before the claim is sent, so that a second press cannot send it twice. The last
        // action below opens it again, and so does Init.
        btn_claim.Interactable = false;
        hub.ClaimAchievement(
            achiev,
            () => UIScreensContainer.Instance.popupAchievements.PlayClaimFx(this),
            () => btn_claim.Interactable = true
        );
    }
}
