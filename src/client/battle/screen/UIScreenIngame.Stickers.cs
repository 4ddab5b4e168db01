namespace Velmora.Client;

// What the two sides say to each other.
sealed partial class UIScreenIngame
{
    /// <summary>Shows a sticker or a phrase beside a side of the rules. The player says one thing at a time.</summary>
    public void ShowEmotion(bool isBottomPlayer, MetaEmotion emotion)
    {
        if (!IsInitialized)
            return;
        bool isPhrase = emotion.Rarity == EmotionRarity.Text;
        Action? onDone = null;
        if (GameView.IsShownLow(isBottomPlayer))
        {
            btn_showStickers.Node.Active = false;
            onDone = () => btn_showStickers.Node.Active = true;
            var rarity = isPhrase ? EmotionRarity.Free : emotion.Rarity;
            AnalyticsController.LogEvent("sticker_show", ("alias", emotion.Alias), ("rarity", $"{rarity}"));
        }

        var panel = GetPlayerPanelFlipped(isBottomPlayer);
        if (isPhrase)
            panel.stickerPhrase.Show(emotion, onDone);
        else
            panel.sticker.Show(emotion, onDone);
    }
}
