/*
 * Builds the estate of a new account in a fixed order. The estate is opened first, because its
 * features reach the wallet, arena and dice through it. Then the starting inventory is copied in,
 * the tutorial's gains are applied on top, and the shop, mystic house and free chest are started
 * before a final catch-up.
 */
namespace Velmora.Server;

/// <summary>
/// What a new account owns. The client plays the tutorial on its own and then reloads, so this is the state in which
/// the tutorial ends.
/// </summary>
static class NewEstate
{
    const int TutorialGold = 30;
    const int TutorialRating = 60;
    static readonly ResourceColors TutorialColors = new(red: 29, green: 4, blue: 10, yellow: 0);

    public static Estate Create(EconomySettings settings, ClockReading clock, ulong seed)
    {
        var now = clock.Now;
        // The counted values match the clock, so Open sees no jump. With CountedSetBack left at
        // zero and a clock standing one hour back, it would move every timer back by an hour.
        var estate = new Estate
        {
            Dice = new() { State = seed },
            CountedAt = now,
            CountedIn = clock.Run,
            CountedSetBack = clock.SetBack,
        }.Open(settings, clock);
        TakeOver(estate, FreshInventory.Create());
        PlayTutorial(estate);
        estate.Shop.Restock();
        estate.MysticHouse.Renew();
        // Due at once, so the catch-up below puts in one wooden chest and, with a wait of four
        // hours, sets the next for four hours from now.
        estate.Chests.NextFree = now;
        estate.CatchUp();
        return estate;
    }

    static void TakeOver(Estate estate, Inventory fresh)
    {
        var wallet = estate.Wallet;
        (wallet.Gold, wallet.Gems, wallet.Keys) = (fresh.Gold!.Value, fresh.Gems!.Value, fresh.ChestKeys!.Value);
        wallet.GainColors(fresh.Colors);
        foreach (var (color, hero) in fresh.Deck)
        {
            estate.Heroes.Owned[hero.Id] = new(hero.Level, fresh.Cards[hero.Id]);
            estate.Heroes.Deck[color] = hero.Id;
        }
        // Copies type and goal but no progress, which the tutorial then sets for two of the slots.
        foreach (var (slot, mission) in fresh.MissionsList)
            estate.Missions.Current[slot] = new(mission.MType, mission.Goal);
        estate.Avatars.Current = fresh.Avatars.Current.Id;
        foreach (var (slot, sticker) in fresh.Emotions.Deck)
            estate.Stickers.Deck[slot] = sticker.Id;
    }

    static void PlayTutorial(Estate estate)
    {
        estate.Wallet.GainGold(TutorialGold);
        estate.Wallet.GainColors(TutorialColors);
        estate.Heroes.Gain(FreshInventory.TutorialHero, cards: 1);
        estate.Heroes.LevelUp(FreshInventory.TutorialHero);
        estate.Standing.SetRating(TutorialRating);
        // Put seals a chest at the current arena, so the rating is set before it.
        estate.Chests.Put(ChestSlot.Battle_1, ChestKind.Silver);

        // Changes the missions in place, so TakeOver must have filled both slots already.
        var (easy, medium) = (estate.Missions.Current[MissionSlot.Easy], estate.Missions.Current[MissionSlot.Medium]);
        (easy.Progress, easy.IsCompleted, medium.Progress) = (easy.Goal, true, 1);
    }
}
