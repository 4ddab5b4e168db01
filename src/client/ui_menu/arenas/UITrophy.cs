namespace Velmora.Client;

/// <summary>A prize on the trophy road. A press claims it, or tells when it unlocks.</summary>
sealed partial class UITrophy : Component
{
    /// <summary>The prize whose tick has yet to be stamped on, when the road is next shown.</summary>
    static int? lastClaimedRewardRating;

    public RatingReward reward { get; private set; } = null!;

    static UIScreensContainer UI => UIScreensContainer.Instance;

    public void Init(RatingReward shown)
    {
        reward = shown;
        Node.Name = $"trophy_{shown.Rating}";
        uiReward.Init(shown);
        uiReward.Node.Alpha = shown.IsClaimed ? ClaimedAlpha : 1;
        disc.Sprite = Kit.Skin("disc", shown.CanClaim ? Tone.Green : Tone.Panel);
        btn_claim.Node.Active = rays.Active = shown.CanClaim;
        (img_claimed.Active, img_locked.Active) = (shown.IsClaimed, shown.IsLocked);
        SetInteractable(true);

        anim.SkipToEnd(IdleClip);
        if (shown.CanClaim)
        {
            anim.Play(ReadyClip);
        }
        else if (shown.IsClaimed && shown.Rating == lastClaimedRewardRating)
        {
            lastClaimedRewardRating = null;
            anim.Play(JustClaimedClip);
        }
    }

    void OnClick()
    {
        if (reward.CanClaim)
            Claim();
        else if (reward.IsLocked)
            UI.scrArenas.hintTrophy.Show(Texts.ScrArenas.TrophyHint, reward.Rating);
    }

    void Claim()
    {
        lastClaimedRewardRating = reward.Rating;
        if (reward.Kind == RewardKind.CardsPair)
        {
            // That screen sends the claim, once the player has chosen.
            UI.scrCardsLoot.SetTrophyCardPairDrop(reward);
            UIController.Instance.ChangeScreen(UI.scrCardsLoot);
            return;
        }
        SetInteractable(false);
        MetaController.Instance.TrophyClaim(reward, onError: () => SetInteractable(true));
    }

    void SetInteractable(bool on) => btn.Interactable = btn_claim.Interactable = on;
}
