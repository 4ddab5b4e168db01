namespace Velmora.Client;

/// <summary>What a finished online fight won or lost.</summary>
sealed partial class UIScreenGameover : UIScreen
{
    public void SetDrop(FightDrop drop) { }

    public void OnGotRewardedVideoColors(ResourceColors prize) { }
}
