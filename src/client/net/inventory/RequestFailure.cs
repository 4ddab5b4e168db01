namespace Velmora.Client;

/// <summary>A request that brought no usable answer, in the terms in which its sender decides what to do.</summary>
/// <param name="IsTransient">Another try may go better.</param>
/// <param name="IsSilent">The player learns of it in another way than by the error popup.</param>
sealed record RequestFailure(string Title, string Message = "", bool IsTransient = false, bool IsSilent = false)
{
    public static readonly RequestFailure Maintenance = new("Maintenance", IsSilent: true);
}
