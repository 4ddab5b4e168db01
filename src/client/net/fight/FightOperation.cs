namespace Velmora.Client;

/// <summary>One request of an online fight, and what is to be done with its answer or its refusal.</summary>
sealed record FightOperation(NetworkRequest Request, ReplyReader Success, ReplyReader Refusal)
{
    public bool CanRetry { get; init; } = true;

    /// <summary>The event that ends it, if its reply does not.</summary>
    public string? ConfirmedBy { get; init; }

    /// <summary>After which an attempt that has not ended in any other way counts as failed.</summary>
    public float GuardSeconds { get; init; } = 3001;
}
