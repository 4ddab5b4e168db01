using static Velmora.MissionType;

namespace Velmora.Server;

/// <summary>The missions that are issued. An easy one takes about two fights, a medium one four and a hard one six.</summary>
static class MissionCatalogue
{
    /// <summary>A goal of 0 keeps the mission out of that slot.</summary>
    static readonly (MissionType Type, int Easy, int Medium, int Hard)[] Goals =
    [
        (Win, 1, 2, 3),
        (EliminateSquad, 10, 20, 30),
        (UseAbility, 6, 12, 18),
        (StealSquad, 2, 4, 7),
        (StealAbility, 6, 12, 18),
        (DamageEnemyBase, 2, 3, 5),
        (MatchColorRed, 25, 50, 0),
        (MatchColorGreen, 25, 50, 0),
        (MatchColorBlue, 25, 50, 0),
        (MatchColorYellow, 25, 50, 0),
        (MatchWildcard, 3, 6, 10),
        (SpawnSquadCommon, 10, 20, 0),
        (SpawnSquadRare, 0, 12, 20),
        (SpawnSquadLegendary, 0, 0, 12),
        (MissionType.ChestDrop, 2, 3, 0),
        (ObtainCard, 15, 30, 0),
        (MysticHouseCompleteDeals, 1, 0, 0),
        (WinsStreak, 0, 2, 3),
        (OneFightCreateSquads, 0, 12, 15),
        (WinNoStealsFromMe, 0, 1, 2),
        (CreateLongMatch, 8, 10, 11),
        (OneFightEliminateSquad, 0, 7, 9),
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
