namespace Velmora.Client;

sealed partial class HeroCardDescriptor
{
    /// <summary>The effect that shows its ability in battle.</summary>
    public Template<AbilityFx> GetAbilityFxTemplate()
    {
        string name = $"{ability}Fx";
        Log.Info($"GetAbilityFxTemplate {ability} {name}");
        return new(name, () => AbilityFxCatalogue.Create(ability));
    }
}
