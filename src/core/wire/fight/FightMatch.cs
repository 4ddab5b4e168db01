/*
 * Holds the set-up of a fight and converts it to and from JSON. JSON has no direct place for
 * AdditionalVariables, so the serializer's callbacks fill AVKeys and AVValues just before writing
 * and zip them back after reading. Entry i of one list belongs to entry i of the other.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>Everything that the rules need to begin a fight.</summary>
public sealed class FightMatch : IJsonOnSerializing, IJsonOnDeserialized
{
    public FightPlayer TopPlayer { get; set; } = new();
    public FightPlayer BottomPlayer { get; set; } = new();
    public int BotDifficulty { get; set; }

    /// <summary>Settings of the rules for this fight. They travel as two parallel lists.</summary>
    [JsonIgnore]
    public InventoryMap<string, string> AdditionalVariables { get; init; } = [];

    [JsonInclude]
    string[] AVKeys { get; set; } = [];

    [JsonInclude]
    string[] AVValues { get; set; } = [];

    public static FightMatch FromJSON(string json) => WireJson.Read<FightMatch>(json);

    public string GetJSON() => WireJson.Write(this);

    void IJsonOnSerializing.OnSerializing() =>
        (AVKeys, AVValues) = ([.. AdditionalVariables.Keys], [.. AdditionalVariables.Values]);

    void IJsonOnDeserialized.OnDeserialized()
    {
        // Zip stops at the shorter list, so a key without a value would otherwise vanish silently.
        if (AVValues.Length < AVKeys.Length)
            throw new JsonException("A variable of the match has no value.");
        AdditionalVariables.SetAll(AVKeys.Zip(AVValues, KeyValuePair.Create));
    }
}
