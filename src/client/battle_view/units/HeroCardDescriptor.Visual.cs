/*
 * Links a hero card to its battle model.
 */
namespace Velmora.Client;

sealed partial class HeroCardDescriptor
{
    /// <summary>
    /// A look missing from HeroLook.All throws here.
    /// </summary>
    public Template<TankVisual> GetHeroVisual() => TankVisual.Of(Look);
}
