namespace Velmora;

/// <summary>What a player owns before the first battle, built from the design tables.</summary>
/// <remarks>The menu tutorial plays on this inventory; a new account is this plus what the tutorial hands out.</remarks>
public static class FreshInventory
{
    /// <summary>The hero that the tutorial upgrades.</summary>
    public const int TutorialHero = 5;

    const int Gold = 100;
    const int Gems = 100;
    const int ChestKeys = 3;
    const int EachColor = 20;
    const int DefaultAvatar = 1;

    public static readonly IReadOnlyList<int> StarterHeroes = [TutorialHero, 2, 3, 4];

    public static byte[] Bytes => Create().GetBytes(InventorySections.All);

    public static Inventory Create()
    {
        var inventory = new Inventory
        {
            Gold = Gold,
            Gems = Gems,
            ChestKeys = ChestKeys,
            Colors = new(EachColor),
        };
        (inventory.Battle.Arena, inventory.Battle.Rating) = (1, 0);
        (inventory.Base.Level, inventory.Base.Exp) = (1, 0);
        (inventory.GoldMine.Level, inventory.GoldMine.Gold) = (1, 0);
        inventory.ShopDeals.UpdateChests(arena: 1);
        for (var slot = ChestSlot.Battle_1; slot <= ChestSlot.Battle_4; slot++)
            inventory.Chests[slot] = ResourceChest.EmptySlot();

        AddHeroes(inventory);
        AddMissions(inventory);
        AddProfile(inventory);
        return inventory;
    }

    static void AddHeroes(Inventory inventory)
    {
        foreach (var id in Meta.Hero.Keys)
        {
            inventory.SetHero(id, StarterHeroes.Contains(id) ? 1 : 0);
            inventory.Cards[id] = 0;
        }
        foreach (var hero in StarterHeroes.Select(id => inventory.Heroes[id]))
            inventory.Deck[hero.Info.Color] = hero;

        // The tutorial's chest holds the one card that is missing for the first upgrade.
        inventory.Cards[TutorialHero] = inventory.Heroes[TutorialHero].LevelUp!.Cards - 1;
    }

    // The tutorial's two wins finish the easy mission and advance the medium one by one.
    static void AddMissions(Inventory inventory)
    {
        inventory.MissionsList[MissionSlot.Easy] = new(MissionType.Win, goal: 2, progression: 0);
        inventory.MissionsList[MissionSlot.Medium] = new(MissionType.UseAbility, goal: 5, progression: 0);
        inventory.MissionsList[MissionSlot.Hard] = new(MissionType.EliminateSquad, goal: 15, progression: 0);
        inventory.MissionChest.SetData(arena: 1, easy: false, medium: false, hard: false);
    }

    static void AddProfile(Inventory inventory)
    {
        inventory.Avatars.SetCurrent(DefaultAvatar);
        foreach (var (id, _) in Meta.Avatar.Where(avatar => avatar.Value.Method == AvatarUnlockMethod.Default))
            inventory.Avatars.AddUnlocked(id);

        var emotions = inventory.Emotions;
        foreach (var emotion in Meta.Emotions.Values.Where(e => e.Rarity is EmotionRarity.Free or EmotionRarity.Text))
            emotions.Unlock(emotion);
        var slots = Enum.GetValues<EmotionsDeckSlot>().Where(slot => slot != EmotionsDeckSlot.None);
        emotions.Deck.SetAll(slots.Zip(emotions.UnlockedWithoutDeck.Values, KeyValuePair.Create));
    }
}
