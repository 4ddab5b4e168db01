using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The developers' battle on a prepared board.</summary>
static class TestGameController
{
    public static bool IsTestGameStarted { get; set; }

    public static void SetupTestGame() { }

    public static void ApplyModifiers(Gameplay game) { }
}
