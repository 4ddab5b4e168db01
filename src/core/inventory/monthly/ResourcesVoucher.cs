namespace Velmora;

/// <summary>The prize that a calendar day promises before it is claimed.</summary>
public abstract record ResourcesVoucher;

/// <summary>No prize.</summary>
public sealed record EmptyVoucher : ResourcesVoucher;

/// <summary>Gold promised.</summary>
public sealed record GoldVoucher(int Quantity) : ResourcesVoucher;

/// <summary>Units of a colour yet to be drawn.</summary>
public sealed record ColorVoucher(int Quantity) : ResourcesVoucher;

/// <summary>Between <paramref name="Min"/> and <paramref name="Max"/> cards of a rarity.</summary>
public sealed record CardVoucher(CardRarity Rarity, int Min, int Max) : ResourcesVoucher;

/// <summary>The monthly chest of a level.</summary>
public sealed record ChestVoucher(int Level) : ResourcesVoucher
{
    public ResourceChest Chest { get; } = new(ChestKind.Monthly, Level);
}
