using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The developers' battle on a prepared board.</summary>
static class TestGameController
{
    public static bool IsTestGameStarted { get; set; }

    /// <summary>Abilities that the prepared board holds beyond those of the decks.</summary>
    public static List<AbilitiesEnum> listOfAbils { get; } = [];

    public static void SetupTestGame() { }

    public static void ApplyModifiers(Gameplay game) { }
}
