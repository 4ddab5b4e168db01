/*
 * Carries a profile's progress as JSON, in which two int arrays stand for the two maps. The
 * serializer skips the maps and uses Heroes and Progress, whose accessors convert from and to them
 * on each call.
 */
using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>What anyone may see of a player's progress.</summary>
public sealed class PlayerPublicInfo
{
    public int HighestRating { get; set; }
    public int TotalWins { get; set; }
    public int BaseLevel { get; set; }

    /// <summary><see cref="LastWinDeck"/> as it travels.</summary>
    public int[] Heroes
    {
        get => FlatPairs.WriteDeck(LastWinDeck);
        set => LastWinDeck = FlatPairs.ReadDeck(value);
    }

    /// <summary><see cref="FeatureProgress"/> as it travels.</summary>
    public int[] Progress
    {
        get => FlatPairs.Write(FeatureProgress.Select(feature => ((int)feature.Key, feature.Value)));
        // Fills the existing map, as FeatureProgress has no setter; the cast also accepts numbers
        // that GameFeature does not name.
        set =>
            FeatureProgress.SetAll(
                FlatPairs.Read(value).Select(pair => KeyValuePair.Create((GameFeature)pair.Key, pair.Value))
            );
    }

    [JsonIgnore]
    public InventoryMap<CardColor, ResourceHero> LastWinDeck { get; set; } = [];

    [JsonIgnore]
    public InventoryMap<GameFeature, int> FeatureProgress { get; } = [];
}
