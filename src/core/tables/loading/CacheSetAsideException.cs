namespace Velmora;

/// <summary>The cached tables could not be used, and their folder was renamed so that none of it is read again.</summary>
public sealed class CacheSetAsideException(string aside, Exception cause)
    : IOException($"The cached tables were set aside as {aside}: {cause.Message}", cause);
