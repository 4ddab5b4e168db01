using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Sends stickers on behalf of a bot opponent.</summary>
sealed class StickerBotController : Component
{
    public StickerBotController() => Enabled = false;

    public void Init(Gameplay game) { }

    public void OnGameStateChanged() { }

    public void Exit() { }
}
