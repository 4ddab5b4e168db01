/*
 * Works out a level's reward from its last digit, with one table for the free track and a richer
 * one for the paid track. The paid track first asks Keepsake for a season's own item and uses its
 * table only when there is none. Nothing is granted or stored here; chests and gold are sized by
 * the arena kept in the season.
 */
namespace Velmora.Server;

/// <summary>What each level of the pass gives: gold, boosters and chests in turn, and something special every tenth.</summary>
static class PassRewards
{
    const int StickerLevel = 20;
    const int AvatarLevel = 30;

    /// <summary>
    /// Level 0 fails the guard and falls through to gold, while 10, 20 and 30 give a chest.
    /// </summary>
    public static IReward Free(PassSeason season, int level) =>
        (level % 10) switch
        {
            0 when level > 0 => Chest(season, ChestKind.BattlePass),
            2 or 8 => Chest(season, ChestKind.Silver),
            3 => Booster(BoosterKind.DoubleColor, hours: 4),
            5 => Chest(season, ChestKind.Golden),
            7 => Booster(BoosterKind.KeysSpeedUpx2, hours: 4),
            _ => Gold(season, wins: 2),
        };

    /// <summary>
    /// At level 20 or 30 a null keepsake falls back to the Magic chest, as at level 10. Season 1
    /// takes the first epic sticker, and a season past the last one gets null.
    /// </summary>
    public static IReward Paid(PassSeason season, int level) =>
        Keepsake(season.Number, level)
        ?? (level % 10) switch
        {
            0 => Chest(season, ChestKind.Magic),
            2 or 8 => Chest(season, ChestKind.Golden),
            3 => Booster(BoosterKind.KeysSpeedUpx2, hours: 12),
            5 => Chest(season, ChestKind.BattlePass),
            7 => Booster(BoosterKind.DoubleColor, hours: 12),
            _ => Gold(season, wins: 5),
        };

    /// <summary>A season's own sticker and avatar, for as many seasons as the tables have them.</summary>
    static IReward? Keepsake(int season, int level) =>
        level switch
        {
            StickerLevel => Meta
                .Emotions.Values.Where(sticker => sticker.Rarity == EmotionRarity.Epic)
                .Select(sticker => new RewardEmotion(sticker.Id))
                .ElementAtOrDefault(season - 1),
            AvatarLevel => Meta
                .Avatar.Where(row => row.Value.Method == AvatarUnlockMethod.BattlePass && row.Value.Value == season)
                .Select(row => new RewardAvatar(row.Key))
                .FirstOrDefault(),
            _ => null,
        };

    static RewardChest Chest(PassSeason season, ChestKind kind) => new(season.Arena, kind);

    /// <summary>
    /// The reward holds seconds, so 4 hours become 14400.
    /// </summary>
    static RewardBooster Booster(BoosterKind kind, int hours) => new(kind, hours * (int)TimeSpan.SecondsPerHour);

    /// <summary>As much as that many wins pay.</summary>
    static RewardSimpleResource Gold(PassSeason season, int wins) =>
        new(SimpleResourceKind.Gold, wins * Meta.ArenaLevel[season.Arena].Gold);
}
