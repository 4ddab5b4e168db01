namespace Velmora;

/// <summary>The texts of the server's refusals, by <see cref="PlayerRefusal.MessageCode"/>.</summary>
public static class PlayerExceptions
{
    /// <exception cref="ArgumentException">No message has this code.</exception>
    public static string GetMessage(int messageCode, object? argument = null) =>
        messageCode switch
        {
            1 => "This account's saved state is damaged on the server, which waits for its operator to mend it",
            2 => PlayerRefusal.CannotStoreMessage,
            11 or 31 => "Wrong display name format",
            12 => $"Unknown publishing platform.{argument}",
            13 => "Meant for another server",
            16 => $"Can’t authorize account {argument}",
            21 => "Tutorial already completed",
            22 => "Stage passed too fast",
            26 => "Allowed display name changes limit exceeded",
            41 or 61 or 81 => "Already binded",
            42 or 62 or 82 => "Not binded",
            43 => "Invalid subscriber id",
            44 => "Google Play Auth failed",
            50 => "Token has invalid format or can’t be parsed",
            51 => "Token signature verification fail",
            52 => "Client Id check failed",
            53 => "Token has been expired",
            55 => "Can’t authorize player using server code",
            63 => "Invalid player id",
            64 => "Apple Game Center Auth failed",
            70 => "Public key error",
            71 => "Apple signature verification failed",
            83 => "Invalid uid",
            84 => "QuickSDK Auth failed",
            90 => "QuickSDK data verification returned failed status",
            91 => "QuickSDK communication error.",
            _ => throw new ArgumentException($"Wrong message code {messageCode}"),
        };
}
