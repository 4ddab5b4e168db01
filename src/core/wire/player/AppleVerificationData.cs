namespace Velmora;

/// <summary>Game Center's proof of who the player is. Not a record, so that logging it prints no signature.</summary>
public sealed class AppleVerificationData(
    string playerId,
    string publicKeyUrl = "",
    string signature = "",
    string timestamp = "",
    string salt = ""
)
{
    public string PlayerId { get; } = playerId;
    public string PublicKeyUrl { get; } = publicKeyUrl;
    public string Signature { get; } = signature;
    public string Timestamp { get; } = timestamp;
    public string Salt { get; } = salt;
}
