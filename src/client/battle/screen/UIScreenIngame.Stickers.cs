namespace Velmora.Client;

sealed partial class UIScreenIngame
{
    public void ShowEmotion(bool isBottomPlayer, MetaEmotion emotion) { }
}
