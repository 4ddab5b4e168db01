using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>Something that happened at a turn of a fight. Its times are Unix seconds on the server's clock.</summary>
public class FightEvent
{
    [JsonPropertyOrder(-1)]
    public int ServerTime { get; set; }

    [JsonPropertyOrder(-1)]
    public int TurnExpirationTime { get; set; }

    [JsonPropertyOrder(-1)]
    public int TurnNo { get; set; } = -1;

    public int TimeLeft => TurnExpirationTime - ServerTime;
    public bool isValid => TurnNo > 0;
}
