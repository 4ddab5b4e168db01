/*
 * Lets developers open this screen with invented loot. Finished packs go through SetPackDrop,
 * while fortune, choose and reroll offers go through SetPendingPackDrop, so that each way of
 * opening can be tried. Both ShowSample overloads set the contents first and change the screen
 * afterwards, because the opening routine that Init starts reads them.
 */
namespace Velmora.Client;

// Made-up drops for developers. The server knows none of them, so OK only goes back.
sealed partial class UIScreenChestOpen
{
    /// <summary>
    /// OK sends a finish only while the inventory holds an available pending drop with the same id
    /// as the one shown, so this must differ from the ids of real drops.
    /// </summary>
    const int SampleId = -1;

    /// <summary>Unless it is none, the chest that a sample comes in. A fortune sample keeps its own.</summary>
    public ChestKind dev_ForceChestKind { get; set; }

    static ChestDrop SampleChest =>
        new(
            1,
            Gold: 10,
            Gems: 5,
            new()
            {
                [1] = 15,
                [8] = 1,
                [13] = 1,
            }
        );

    public void DevShowChestDrop() => ShowSample(new PackDrop { ChestDrop = SampleChest });

    public void DevShowArenaPackDrop() =>
        ShowSample(
            new PackDrop
            {
                Gold = 20,
                Gems = 3,
                Boosts = { [BoosterKind.DoubleColor] = 86400 },
                Avatar = new(Meta.Avatar.Keys.Last()),
                ChestDrop = SampleChest,
            }
        );

    /// <summary>
    /// The kind is passed directly, without ForcedOr. The last argument stands in for the heroes
    /// that the shop promises: 1 and 10 are among them, 8 is not.
    /// </summary>
    public void DevShowPendingFortuneDrop() =>
        ShowSample(
            ChestKind.ShopFortune,
            new SimpleCards
            {
                [1] = 1,
                [8] = 2,
                [10] = 3,
            },
            new() { [1] = 1, [10] = 1 }
        );

    public void DevShowPendingChooseDrop() =>
        ShowSample(
            ForcedOr(ChestKind.ShopChoose),
            new ChooseCards
            {
                [0] = new(3, 1, 2),
                [1] = new(3, 8, 10),
                [2] = new(5, 13, 30),
            }
        );

    public void DevShowPendingRerollDrop()
    {
        // Serves both as the number of rerolls offered and as the most replacements listed for
        // each rarity.
        const int Rerolls = 5;
        RerollCards offer = new()
        {
            [0] = new(1, 10),
            [1] = new(8, 5),
            [2] = new(30, 1),
            Rerolls = Rerolls,
        };
        // Replacements are looked up by rarity, so hero ids are grouped that way and the last five
        // of each group are taken. A rarity with only three heroes lists three.
        foreach (var heroes in Meta.Hero.Values.GroupBy(hero => hero.Rarity, hero => hero.Id))
            offer.Replacements[heroes.Key] = [.. heroes.TakeLast(Rerolls)];
        ShowSample(ForcedOr(ChestKind.ShopReroll), offer);
    }

    ChestKind ForcedOr(ChestKind usual) => dev_ForceChestKind == ChestKind.None ? usual : dev_ForceChestKind;

    void ShowSample(PackDrop pack)
    {
        SetPackDrop(pack, ForcedOr(ChestKind.Silver));
        UIController.Instance.ChangeScreen(this);
    }

    /// <summary>
    /// Without a fortune argument, SetPendingPackDrop falls back on the shop's current fortune
    /// cards.
    /// </summary>
    void ShowSample(ChestKind kind, IPendingCards cards, CardsDictionary? fortune = null)
    {
        SetPendingPackDrop(new(SampleId, new(kind, 1, gold: 10, gems: 0, cards)) { Gold = 10, Gems = 10 }, fortune);
        UIController.Instance.ChangeScreen(this);
    }
}
