namespace Velmora;

/// <summary>What claiming a subscription's prize gave.</summary>
/// <param name="NextSeconds">Until the next prize; negative when there is none.</param>
public sealed record SubscriptionDrop(int Gold, int Gems, int NextSeconds)
{
    public bool HasNext => NextSeconds >= 0;
}
