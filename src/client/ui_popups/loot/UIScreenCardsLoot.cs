/*
 * Each setter stores what to show through Set, and Present plays it, either when the screen
 * initialises or at once if it already has. A plain reward runs on the single card with OK visible
 * from the start. A trophy's pair keeps OK hidden until Decide has recorded the player's pick, so
 * the claim that OnOkClick sends comes after the decision.
 */
namespace Velmora.Client;

/// <summary>Shows a single reward, or lets the player pick one of a trophy-road prize's two heroes and claims it.</summary>
sealed partial class UIScreenCardsLoot : UIScreen
{
    /// <summary>
    /// Set replaces both fields together, so a trophy from an earlier showing cannot be claimed by
    /// the OK of a later plain reward.
    /// </summary>
    DropItem? reward;
    RatingReward? trophyReward;

    public void SetCardDrop(int heroId, int quantity) => Set(new DropItem.Cards(heroId, quantity));

    public void SetBoosterDrop(BoosterKind booster, int seconds) => Set(new DropItem.Booster(booster, seconds));

    public void SetGoldDrop(int gold) => Set(new DropItem.Gold(gold));

    public void SetGemsDrop(int gems) => Set(new DropItem.Gems(gems));

    public void SetAvatarDrop(ResourceAvatar avatar) => Set(new DropItem.Avatar(avatar.PictureId));

    public void SetStickerDrop(MetaEmotion emotion) => Set(new DropItem.Emotion(emotion));

    public void SetTrophyCardPairDrop(RatingReward trophy) => Set(null, trophy);

    /// <summary>Shows a developer a sample.</summary>
    public void TestShow()
    {
        SetStickerDrop(Meta.Emotions[1]);
        UIController.Instance.ChangeScreen(this);
    }

    public override void Init()
    {
        base.Init();
        Present();
    }

    public void OnOkClick()
    {
        if (trophyReward is null)
        {
            UIController.Instance.Back();
            return;
        }
        // Blocks a second claim while the first is under way. Both callbacks lead back, and
        // Present enables the button again.
        btn_ok.Interactable = false;
        MetaController.Instance.TrophyClaim(trophyReward, UIController.Instance.Back, UIController.Instance.Back);
    }

    protected override void OnUpdate()
    {
        if (EscapeTakes(btn_ok))
            OnOkClick();
    }

    void Set(DropItem? item, RatingReward? trophy = null)
    {
        (reward, trophyReward) = (item, trophy);
        // A change to the screen that shows already would not bring the new reward in.
        if (IsInitialized)
            Present();
    }

    void Present()
    {
        // Stops a presentation that is still running, which would otherwise go on animating beside
        // the new one.
        StopRoutines();
        dropItem.Node.Active = dropCardPair.Node.Active = false;
        (btn_ok.Interactable, btn_ok.Node.Active) = (true, trophyReward is null);
        if (trophyReward?.MetaInfo.AsCardsPair is { } pair)
            Run(dropCardPair.Show(DropItem.Cards.Pending(pair.Left), DropItem.Cards.Pending(pair.Right), Decide));
        else if (reward is not null)
            Run(dropItem.Show(reward));

        // Writes the choice into the trophy's own pair first and only then reveals OK.
        void Decide(DropItem.Cards picked) =>
            (pair.Decision, btn_ok.Node.Active) = (new(picked.HeroId, picked.Count), true);
    }
}
