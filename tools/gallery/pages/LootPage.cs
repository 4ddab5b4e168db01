/*
 * Fills the reward screens with made-up drops and photographs them, mostly without a real chest
 * behind them. Open and OpenPending bring up the chest screen with a drop, TapUntil moves it
 * along, and Film, Settled and Summary take the pictures. The scenes share one booted game and the
 * shoot field, and they run one after another in it.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>A chest's opening frame by frame, its choices and summaries, and the screens of single rewards.</summary>
sealed class LootPage : IGalleryPage
{
    /// <summary>A rare hero of arena 2, which the player of these pictures has reached but not found.</summary>
    const int NewRareHero = 28;

    /// <summary>
    /// Set first thing in Show; Game and the helpers that take pictures read it, so none of them
    /// may run earlier.
    /// </summary>
    Shoot shoot = null!;

    static UIScreensContainer Screens => UIScreensContainer.Instance;

    Game Game => shoot.Game;

    public void Show(Shoot shoot)
    {
        this.shoot = shoot;
        Game.BootOnline(account => account.Arena(3).Base(2));
        Opening();
        Summaries();
        Decisions();
        SingleRewards();
    }

    static int[] Heroes(CardRarity rarity) =>
        [.. Meta.Hero.Values.Where(hero => hero.Rarity == rarity).Select(hero => hero.Id)];

    /// <summary>
    /// The counts grow with the position, so that cards can be told apart: three heroes get 1, 4
    /// and 7 cards, and the nineteenth gets 55. A hero may be named only once, as a repeated key
    /// makes ToDictionary throw.
    /// </summary>
    static CardsDictionary Cards(params IEnumerable<int> heroes) =>
        new(heroes.Index().ToDictionary(hero => hero.Item, hero => 1 + hero.Index * 3));

    void Opening()
    {
        // One hero of each of three rarities, with the legendary first, since the film after the
        // gold is of that card.
        var cards = Cards(Heroes(CardRarity.Legendary)[0], Heroes(CardRarity.Rare)[0], Heroes(CardRarity.Common)[0]);
        Open(screen => screen.SetChestDrop(new(3, 240, 0, cards), ChestKind.Golden));
        Film("opening", frames: 21, seconds: 0.14);
        Settled("gold");
        Game.Tap("lbl_tap");
        Film("legendary", frames: 14, seconds: 0.17);
        Settled("card");
        Summary("usual");
    }

    void Summaries()
    {
        Open(screen => screen.SetChestDrop(new(1, 0, 0), ChestKind.Wooden));
        Summary("empty");
        Open(screen => screen.SetChestDrop(new(1, 0, 120), ChestKind.PiggyBank));
        Summary("single");
        // Fills every part of a pack at once, with 19 different heroes, to show the summary at its
        // most crowded.
        PackDrop pack = new()
        {
            Gems = 300,
            Avatar = new(Meta.Avatar.Keys.Last()),
            Emotion = Meta.Emotions[1],
            Boosts = { [BoosterKind.DoubleColor] = 86400, [BoosterKind.KeysSpeedUpx2] = 3600 },
            ChestDrop = new(3, 12000, 0, Cards(Meta.Hero.Keys.Take(19))),
        };
        Open(screen => screen.SetPackDrop(pack, ChestKind.Legendary));
        Summary("fullest");
    }

    void Decisions()
    {
        int[] commons = Heroes(CardRarity.Common);
        OpenPending(ChestKind.ShopFortune, new SimpleCards { [commons[5]] = 12 }, Cards(commons[5]));
        Settled("fortune", seconds: 3.2);

        OpenPending(ChestKind.ShopChoose, new ChooseCards { [0] = new(8, commons[0], commons[9]) });
        Settled("choose", seconds: 3.5);

        // The offer takes the commons at 0 to 5 and the replacements start at 7, so no replacement
        // repeats a hero on offer. The six offered come with 4 to 9 cards.
        RerollCards offer = new() { Rerolls = 3, Replacements = { [CardRarity.Common] = [.. commons[7..]] } };
        foreach (var (index, hero) in commons[..6].Index())
            offer[index] = new(hero, 4 + index);
        OpenPending(ChestKind.ShopReroll, offer);
        TapUntil("btn_skip");
        Settled("reroll");
        // The press starts the exchange of the first card, and the film has to follow directly to
        // catch it.
        Game.Press(Game.Find("UIPopupChestPendingReroll").Below<UiRerollCard>().First());
        Film("rerolling", frames: 14, seconds: 0.15);

        // A rare hero that the player has not found yet, as a shop chest deals it and sums it up.
        OpenPending(ChestKind.ShopOne, new SimpleCards { [NewRareHero] = 3 });
        Settled("new-rare", seconds: 4);
        Summary("new-rare");
    }

    void SingleRewards()
    {
        var loot = Screens.scrCardsLoot;
        // The first drop is set before the screen is shown; the later ones change the screen while
        // it is open.
        loot.SetBoosterDrop(BoosterKind.KeysSpeedUpx2, 86400);
        UIController.Instance.ChangeScreen(loot);
        Settled("single-booster");
        loot.TestShow();
        Settled("single-sticker");
        loot.SetTrophyCardPairDrop(new(60, RatingRewardState.CanClaim));
        Game.Press("UIScreenCardsLoot/dropRight");
        Settled("pair-picked");
        loot.SetTrophyCardPairDrop(new(120, RatingRewardState.CanClaim));
        Settled("pair-new-rare", seconds: 3);

        UIController.Instance.ChangeScreen(Screens.scrBaseLevelUp);
        Settled("base-level-up");
    }

    void OpenPending(ChestKind kind, IPendingCards cards, CardsDictionary? fortune = null) =>
        Open(screen => screen.SetPendingPackDrop(new(1, new(kind, 3, 0, 0, cards)), fortune));

    /// <summary>
    /// Passes through the main screen, so that the chest screen is entered afresh even if it was
    /// the last one shown. The drop is filled in before the screen opens, because opening it starts
    /// the show.
    /// </summary>
    static void Open(Action<UIScreenChestOpen> fill)
    {
        UIController.Instance.ChangeScreen(Screens.scrMain);
        fill(Screens.scrChestOpen);
        UIController.Instance.ChangeScreen(Screens.scrChestOpen);
    }

    /// <summary>
    /// Taps near the edge of the screen, away from the cards, and does nothing if the control is
    /// already there. The control must be one that tapping leads to, as only its appearance ends
    /// the loop.
    /// </summary>
    void TapUntil(string control)
    {
        while (!Game.Sees(control))
        {
            Game.Tap(new Vector2(Display.Width / 2, Space.Large));
            Game.Wait(0.3);
        }
    }

    void Summary(string name)
    {
        TapUntil("UIScreenChestOpen/btn_ok");
        Settled($"summary-{name}", seconds: 2);
    }

    /// <summary>
    /// Waits before each frame, so the first shows the scene after one interval, not at its start.
    /// The counts used are multiples of 7, which fills the sheet's rows: 21 frames make three.
    /// </summary>
    void Film(string name, int frames, double seconds)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Game.Wait(seconds);
            shoot.Frame();
        }
        shoot.Sheet(name, columns: 7);
    }

    void Settled(string name, double seconds = 1.2)
    {
        Game.Wait(seconds);
        shoot.Picture(name);
    }
}
