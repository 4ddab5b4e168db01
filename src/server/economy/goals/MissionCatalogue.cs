using static Velmora.MissionType;

namespace Velmora.Server;

/// <summary>The missions that are issued. An easy one takes about two fights, a medium one four and a hard one six.</summary>
static class MissionCatalogue
{
    /// <summary>A goal of 0 keeps the mission out of that slot.</summary>
    static readonly (MissionType Type, int Easy, int Medium, int Hard)[] Goals =
    [
        (Win, 1, 2, 4),
        (EliminateSquad, 5, 10, 15),
        (UseAbility, 3, 6, 10),
        (StealSquad, 0, 2, 3),
        (StealAbility, 0, 0, 2),
        (DamageEnemyBase, 2, 3, 5),
        (MatchColorRed, 20, 40, 0),
        (MatchColorGreen, 20, 40, 0),
        (MatchColorBlue, 20, 40, 0),
        (MatchColorYellow, 20, 40, 0),
        (MatchWildcard, 0, 3, 6),
        (SpawnSquadCommon, 8, 15, 0),
        (SpawnSquadRare, 0, 8, 12),
        (SpawnSquadLegendary, 0, 0, 8),
        (MissionType.ChestDrop, 2, 3, 0),
        (ObtainCard, 15, 30, 0),
        (MysticHouseCompleteDeals, 1, 0, 0),
        (WinsStreak, 0, 2, 3),
        (OneFightCreateSquads, 0, 8, 10),
        (WinNoStealsFromMe, 0, 1, 2),
        (CreateLongMatch, 0, 6, 8),
        (OneFightEliminateSquad, 0, 0, 5),
    ];

    /// <summary>The missions for a slot that this player is able to do.</summary>
    public static IEnumerable<Mission> For(MissionSlot slot, Estate estate) =>
        from row in Goals
        let goal = slot switch
        {
            MissionSlot.Easy => row.Easy,
            MissionSlot.Medium => row.Medium,
            _ => row.Hard,
        }
        where goal > 0 && CanDo(row.Type, estate)
        select new Mission(row.Type, goal * UnitOf(row.Type, estate));

    static bool CanDo(MissionType type, Estate estate) =>
        type switch
        {
            SpawnSquadCommon => Fields(CardRarity.Common, estate),
            SpawnSquadRare => Fields(CardRarity.Rare, estate),
            SpawnSquadLegendary => Fields(CardRarity.Legendary, estate),
            _ => true,
        };

    static bool Fields(CardRarity rarity, Estate estate) =>
        estate.Heroes.Deck.Values.Any(hero => Meta.Hero[hero].Rarity == rarity);

    /// <summary>Damage is asked for in whole bases, which grow with the player's own.</summary>
    static int UnitOf(MissionType type, Estate estate) =>
        type == DamageEnemyBase ? Meta.BaseLevel[estate.Wallet.BaseLevel].HP : 1;
}
