namespace Velmora.Client;

/// <summary>Shows a single reward.</summary>
sealed partial class UIScreenCardsLoot : UIScreen
{
    public void SetCardDrop(int heroId, int quantity) { }

    public void SetBoosterDrop(BoosterKind booster, int seconds) { }

    public void SetGoldDrop(int gold) { }

    public void SetGemsDrop(int gems) { }

    public void SetAvatarDrop(ResourceAvatar avatar) { }

    public void SetStickerDrop(MetaEmotion emotion) { }
}
