using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>An effect that a base has when a test battle starts.</summary>
sealed record BaseModifiers(AbilitiesEnum Effect, int UsagesLeft = 1, int AbilPower = 1)
{
    public override string ToString() => CellModifier.ShortName(Effect);
}
