namespace Velmora.Server;

/// <summary>What an operation's reply holds besides the sections that changed.</summary>
/// <param name="Sections">Those that the client looks its answer up in, and so needs even if they did not change.</param>
/// <param name="Prefix">Stands before the inventory.</param>
/// <param name="Result">Follows the inventory.</param>
sealed record Answer(
    InventorySections Sections = InventorySections.None,
    WireWriter? Prefix = null,
    WireWriter? Result = null
)
{
    public static Answer Amount(int amount) => new(Prefix: new WireWriter().Int(amount));

    public static Answer Of(ChestDrop chest) => new(Result: new WireWriter().Write(chest));

    public static Answer Of(PackDrop pack) => new(Result: new WireWriter().Write(pack));
}
