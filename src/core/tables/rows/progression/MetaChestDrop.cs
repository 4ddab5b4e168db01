namespace Velmora;

/// <summary>What a kind of chest holds in one arena.</summary>
public sealed record MetaChestDrop(DropRange Gold, DropRange Gems, DropCards Cards)
{
    public static readonly MetaChestDrop Nothing = new(default, default, default);
}
