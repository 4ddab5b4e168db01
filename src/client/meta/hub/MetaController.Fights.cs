/*
 * Builds the PlayerConfig of each side for a battle on this device. Both sides go through
 * ConfigOf, which turns a deck into base health and per-colour hero values; the callers then add
 * name and avatar. The developer settings are read there, so they apply to player and coach alike.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

// The two sides of a battle that is played on this device.
sealed partial class MetaController
{
    /// <summary>Stands for the coach's picture, which is not among the avatars.</summary>
    public const int CoachAvatarId = -54;

    const int DefaultAvatarId = 1;

    /// <summary>The coach's own heroes, for when it does not mirror the player's.</summary>
    public Deck topDeck { get; } = new(FreshInventory.StarterHeroes);

    public bool BotUsePlayerDeck { get; set; } = true;
    public bool DevOfflineForceBaseHP { get; set; }
    public int DevForceBaseHP { get; set; } = 30;
    public bool DevOfflineForceMP { get; set; }
    public int DevForceMultiplier { get; set; } = 1;

    public PlayerConfig GetPlayerConfig()
    {
        var config = ConfigOf(deck, GameConfig.MaxHPBottom);
        var avatars = inventory.vmInventory.Avatars;
        config.DisplayName = PlayerNetController.Instance.Nickname;
        config.AvatarId = avatars.HasValue ? avatars.Current.Id : DefaultAvatarId;
        config.IsColoredDisplayName = inventory.BattlePass.IsColoredDisplayName;
        return config;
    }

    public PlayerConfig GetOpponentPlayerConfigOffline()
    {
        // With BotUsePlayerDeck set, the coach fights with the player's current deck, and topDeck
        // is ignored.
        var config = ConfigOf(BotUsePlayerDeck ? deck : topDeck, GameConfig.MaxHPTop);
        config.DisplayName = Texting.Get(Texts.TutorialIngame.Title);
        config.AvatarId = CoachAvatarId;
        config.isBot = true;
        return config;
    }

    PlayerConfig ConfigOf(Deck heroes, int baseHP)
    {
        var config = new PlayerConfig { BaseHP = DevOfflineForceBaseHP ? DevForceBaseHP : baseHP };
        // A forced multiplier of 0 or less is ignored, and the cards keep their own.
        bool isForced = DevOfflineForceMP && DevForceMultiplier > 0;
        foreach (var card in heroes.Heroes)
        {
            // The colour is the index into all three arrays, so a second hero of the same colour
            // would overwrite the first.
            int slot = (int)card.color;
            // A card's multiplier counts as at least 1: 0 becomes 1, and 3 stays 3.
            config.heroMultipliers[slot] = isForced ? DevForceMultiplier : Math.Max(1, card.multiplier);
            config.abilities[slot] = card.descriptor.ability;
            config.rarities[slot] = card.Rarity;
        }
        return config;
    }
}
