using System.Text.Json;

namespace Velmora.Client;

/// <summary>The client's own flags, which the server keeps for it as <see cref="PlayerInfo.CustomData"/>.</summary>
sealed record PlayerCustomData(bool NicknameChanged = false, bool AppleIDWasBinded = false)
{
    /// <summary>A text that is empty or cannot be read sets no flag.</summary>
    public static PlayerCustomData Read(string json)
    {
        try
        {
            return json is "" ? new() : WireJson.Read<PlayerCustomData>(json);
        }
        catch (JsonException error)
        {
            Log.Warning($"[PlayerController] Unreadable custom data: {error.Message}");
            return new();
        }
    }
}
