namespace Velmora.Client;

// Operations on heroes, the deck and the profile.
sealed partial class MetaController
{
    /// <summary>The player's own deck changes when the server answers; any other, and every deck offline, at once.</summary>
    public void ChangeCardInDeck(Deck deckToChange, HeroCard card, Action? onChanged = null, Action? onError = null)
    {
        if (deckToChange == deck && LoadInventoryFromServer)
        {
            Perform(InventoryRequests.SetDeckHero(card.ID), onChanged, onError);
            return;
        }
        deckToChange.ReplaceCard(card);
        onChanged?.Invoke();
    }

    /// <summary>Offline, or for a card without a hero, it calls back at once with the hero as it is.</summary>
    public void UpgradeCard(HeroCard card, Action<ResourceHero?>? onUpgraded = null, Action? onError = null)
    {
        if (card.ResHero is not null && LoadInventoryFromServer)
            Perform(InventoryRequests.HeroLevelUp(card.ID), null, onError, onUpgraded, gemsFor: "heroLvlUp");
        else
            onUpgraded?.Invoke(card.ResHero);
    }

    public void UpgradeCardGems(ResourceHero hero, Action<ResourceHero>? onUpgraded = null, Action? onError = null) =>
        Perform(InventoryRequests.HeroLevelUpGems(hero.Id), null, onError, onUpgraded, gemsFor: "heroLvlUp");

    public void AvatarSetCurrent(ResourceAvatar avatar, Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.AvatarSetCurrent(avatar.Id), onSuccess, onError);

    public void AvatarUnlock(ResourceAvatar avatar, Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.AvatarUnlock(avatar.Id), onSuccess, onError, gemsFor: "avatar");

    public void EmotionSetDeck(
        EmotionsDeckSlot slot,
        MetaEmotion emotion,
        Action? onSuccess = null,
        Action? onError = null
    ) => Perform(InventoryRequests.SetDeckEmotion(slot, emotion), onSuccess, onError);
}
