namespace Velmora;

/// <summary>What kind of thing the server refused a player.</summary>
public enum PlayerError
{
    None = 0,
    CreationError = 10,

    /// <summary>The credential is unknown. A client that hears this before its login gives the account up.</summary>
    Auth = 15,
    Tutorial = 20,
    DisplayNameChangeTries = 25,
    DisplayNameFormat = 30,
    GooglePlay = 40,
    GooglePlayTokenInvalid = 50,
    GooglePlayTokenSignature = 51,
    GooglePlayTokenWrongAudience = 52,
    GooglePlayTokenExpired = 53,
    GooglePlayAuthCodeFailed = 55,
    AppleGameCenter = 60,
    AppleGameCenterWrongPublicKey = 70,
    AppleGameCenterSignature = 71,
    QuickSDK = 80,
    QuickSDKNotVerified = 90,
    QuickSDKServiceFailed = 91,
}
