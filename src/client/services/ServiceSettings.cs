using System.Text.Json;

namespace Velmora.Client;

/// <summary>
/// Settings for the outside services and for their local stand-ins, read from an optional <c>services.json</c> among the
/// player's files. Whatever they say, no stand-in contacts anybody.
/// </summary>
sealed class ServiceSettings
{
    public static ServiceSettings Current => field ??= Read(Path.Combine(App.DataFolder, "services.json"));

    /// <summary>Where a newer version is to be had; {0} stands for <see cref="StoreId"/>.</summary>
    public string StorePage { get; set; } = "";

    public string StoreId { get; set; } = "";
    public string PrivacyPolicy { get; set; } = "";
    public string PrivacyPolicyChinese { get; set; } = "";
    public string AttributionKey { get; set; } = "";
    public string VideoKey { get; set; } = "";

    /// <summary>A desktop has none of its own.</summary>
    public string AdvertisingId { get; set; } = "";

    /// <summary>The service turns the player away; a player signed in already then gets no new code.</summary>
    public bool SignInFails { get; set; }

    /// <summary>The player cancels the service's prompt.</summary>
    public bool SignInCancelled { get; set; }

    public bool VideoNeverReady { get; set; }
    public bool VideoShowFails { get; set; }
    public bool NotificationsFail { get; set; }
    public bool ReviewRequestFails { get; set; }
    public bool ReviewLaunchFails { get; set; }
    public bool AttributionFails { get; set; }
    public bool AppEventsFail { get; set; }

    static ServiceSettings Read(string path)
    {
        try
        {
            return File.Exists(path) ? WireJson.Read<ServiceSettings>(File.ReadAllText(path)) : new();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} is ignored: {error.Message}");
            return new();
        }
    }
}
