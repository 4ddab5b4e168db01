/*
 * Holds the fixed rewards and costs of the tutorial, and the methods that apply them to an
 * inventory. TutorialControllerMenu calls these methods both when a step is played and when a
 * resume replays earlier stages, so they touch nothing but the inventory they are given. They
 * build on each other and must run in the order of the stages.
 */
namespace Velmora.Client;

/// <summary>
/// What the tutorial hands out and spends. The server never hears of it: it creates every account with the sum of all
/// this (<c>NewEstate</c>).
/// </summary>
static class TutorialLoot
{
    const ChestSlot Slot = ChestSlot.Battle_1;

    /// <summary>
    /// Built anew on each read, so the chest put into an inventory is not the object that the win
    /// screen gets.
    /// </summary>
    public static FightDrop FirstFight =>
        Win(new(17, 4, 0, 0), new(ChestKind.Silver, 1, goal: 3, progression: 3, uniq: 123123, ChestState.CanClaim));

    public static FightDrop SecondFight =>
        Win(new(12, 0, 10, 0), new(ChestKind.Silver, 1, goal: 0, progression: 3, uniq: 1231231));

    public static ChestDrop FirstChest => new(1, Gold: 20, Gems: 0, new() { [FreshInventory.TutorialHero] = 1 });

    public static void WinFirstFight(Inventory inventory) => Add(inventory, FirstFight);

    public static void OpenChest(Inventory inventory)
    {
        inventory.Gold += FirstChest.Gold;
        foreach (var (hero, count) in FirstChest.Cards)
            inventory.Cards[hero] += count;
        inventory.Chests[Slot] = ResourceChest.EmptySlot();
    }

    /// <summary>
    /// The price is that of the current level, so it is read and paid before SetHero raises the
    /// level. A hero without a next level would fail here.
    /// </summary>
    public static void UpgradeHero(Inventory inventory)
    {
        var hero = inventory.Heroes[FreshInventory.TutorialHero];
        var price = hero.LevelUp!;
        inventory.Gold -= price.Gold;
        inventory.Colors[hero.Info.Color] -= price.Color;
        inventory.Cards[hero.Id] -= price.Cards;
        inventory.Base.Exp += price.Exp;
        inventory.Deck[hero.Info.Color] = inventory.SetHero(hero.Id, hero.Level + 1);
    }

    public static void WinSecondFight(Inventory inventory)
    {
        Add(inventory, SecondFight);
        var easy = inventory.MissionsList[MissionSlot.Easy];
        inventory.MissionsList[MissionSlot.Easy] = new(easy.MType, easy.Goal, progression: 2, canComplete: true);
    }

    public static void AdvanceMediumMission(Inventory inventory) =>
        inventory.MissionsList[MissionSlot.Medium].Progression = 1;

    public static void ClaimEasyMission(Inventory inventory)
    {
        inventory.MissionsList[MissionSlot.Easy].IsCompleted = true;
        inventory.MissionChest.SetData(arena: 1, easy: true, medium: false, hard: false);
    }

    static FightDrop Win(ResourceColors colors, ResourceChest chest) =>
        new(IsWin: true, Gold: 5, ChestKeys: 0, new(Arena: 1, Rating: 30), colors, Slot, chest);

    /// <summary>
    /// Gold, colors and rating add up: two wins give 10 gold and 60 rating. The chest replaces what
    /// the slot held, so OpenChest comes between the wins.
    /// </summary>
    static void Add(Inventory inventory, FightDrop drop)
    {
        inventory.Gold += drop.Gold;
        inventory.Colors += drop.Colors;
        inventory.Battle.Rating += drop.Battle.Rating;
        inventory.Chests[drop.Slot] = drop.Chest!;
    }
}
