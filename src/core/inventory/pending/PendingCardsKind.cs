namespace Velmora;

/// <summary>How a pending chest offers its cards.</summary>
public enum PendingCardsKind
{
    None = 0,
    Simple = 1,
    Choose = 11,
    Reroll = 12,
}
