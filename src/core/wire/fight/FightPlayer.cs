using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>One side of a fight as it is set up.</summary>
public sealed class FightPlayer : IJsonOnDeserialized
{
    public string DisplayName { get; set; } = "";

    /// <summary><see cref="Deck"/> as it travels.</summary>
    public int[] Heroes
    {
        get => FlatPairs.WriteDeck(Deck);
        set => Deck = FlatPairs.ReadDeck(value);
    }

    /// <summary>The hit points of the side's base.</summary>
    public int HP { get; set; }
    public int Rating { get; set; }
    public int AvatarId { get; set; }
    public string PublicId { get; set; } = "";
    public bool IsColoredDisplayName { get; set; }
    public bool IsBot { get; set; }

    [JsonIgnore]
    public InventoryMap<CardColor, ResourceHero> Deck { get; set; } = [];

    public ResourceAvatar Avatar => new(AvatarId);

    // An unknown avatar fails the reply here, not later in a screen.
    void IJsonOnDeserialized.OnDeserialized() => _ = Avatar;
}
