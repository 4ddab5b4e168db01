namespace Velmora.Client;

/// <summary>The season's levels and prizes.</summary>
sealed partial class UIScreenBattlepass : UIScreen
{
    public void PlayAnimLevelUnlockFx() { }
}
