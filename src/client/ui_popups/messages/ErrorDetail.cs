namespace Velmora.Client;

/// <summary>
/// The line beneath an error's apology, in the player's language. The words that the network code logs are for
/// developers, so a failure that has no text of its own shows no line at all.
/// </summary>
static class ErrorDetail
{
    /// <summary>The text and its values for a failure as the operation runner names it, or null for none.</summary>
    public static (string Key, object[] Values)? For(string title, string message) =>
        (title, message) switch
        {
            ("Request failed", "Unconfirmed") => (Texts.PppError.DetailUnconfirmed, []),
            ("Request failed", "Another server") => (Texts.PppError.DetailAnotherServer, []),
            ("Request failed", _) => (Texts.PppError.DetailNoReply, []),
            ("Server error", _) => WithStatus(Texts.PppError.DetailServerError, message),
            ("Unexpected response", _) => WithStatus(Texts.PppError.DetailUnexpected, message),
            ("Unreadable response", _) => (Texts.PppError.DetailUnreadable, []),
            _ => null,
        };

    // A status is a number, which reads the same in every language; anything else in its place is left out.
    static (string, object[])? WithStatus(string key, string status) =>
        int.TryParse(status, out int code) ? (key, [code]) : null;
}
