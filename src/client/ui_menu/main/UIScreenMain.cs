namespace Velmora.Client;

/// <summary>The home screen, with the battle button and the chests.</summary>
sealed partial class UIScreenMain : UIScreenGrouped
{
    protected override Node Layout() => new(new KitShowcase());
}
