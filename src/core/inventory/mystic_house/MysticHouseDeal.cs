namespace Velmora;

/// <summary>One conversion: the player gives <paramref name="Request"/>, waits, and takes <paramref name="Offer"/>.</summary>
/// <param name="Timer">Seconds left of the conversion when it was received; not part of equality.</param>
public sealed record MysticHouseDeal(
    int Timer,
    bool IsStarted,
    bool IsClaimed,
    ResourceConvert? Request,
    ResourceConvert? Offer
)
{
    /// <summary>The wait is over. This stays true once the deal is claimed.</summary>
    public bool CanClaim => IsStarted && Timer <= 0;

    public bool IsConverting => IsStarted && Timer > 0;

    public bool Equals(MysticHouseDeal? other) => Identity == other?.Identity;

    public override int GetHashCode() => Identity.GetHashCode();

    (bool, bool, ResourceConvert?, ResourceConvert?) Identity => (IsStarted, IsClaimed, Request, Offer);

    public override string ToString() =>
        $"{GetType()}: Convering:{IsConverting}, Timer:{Timer}, CanClaim:{CanClaim}, Claimed:{IsClaimed}, Request:{Request}, Offer:{Offer}";
}
