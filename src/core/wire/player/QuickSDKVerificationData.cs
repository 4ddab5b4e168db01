namespace Velmora;

/// <summary>The sign-in data of a QuickSDK account. Not a record, so that logging it prints no token.</summary>
public sealed class QuickSDKVerificationData(string uid, string? username = null, string userToken = "")
{
    public string Uid { get; } = uid;
    public string Username { get; } = username ?? $"Username:{uid}";
    public string UserToken { get; } = userToken;
}
