namespace Velmora.Client;

sealed partial class HeroCardDescriptor
{
    /// <summary>The effect that shows its ability in battle.</summary>
    public Template<AbilityFx> GetAbilityFxTemplate() => new($"{ability}Fx", () => AbilityFxCatalogue.Create(ability));
}
