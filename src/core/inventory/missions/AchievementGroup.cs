namespace Velmora;

/// <summary>The families of achievements; each has levels of its own.</summary>
public enum AchievementGroup
{
    None = 0,
    ReachArena = 1,
    Wins = 2,
    WinStreak = 3,
    Purchase = 4,
    GatherColors = 5,
    ClaimChests = 6,
    Comeback = 11,
    Dominator = 12,
    ComboMaxHealing = 13,
    ComboRiotAndPlague = 14,
    ComboMaxDefence = 15,
    ComboMaxAttack = 16,
    ComboFireParty = 17,
    ComboDeadlyDrugs = 18,
    RookiePower = 19,
    Overkill = 20,
    Survivors = 21,
    Caster = 22,
}
