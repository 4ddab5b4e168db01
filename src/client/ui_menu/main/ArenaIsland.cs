/*
 * Draws the arena's picture, number and name, and stands one hero figure per colour on it. Show
 * may be called at every inventory change: Place leaves a figure alone if the same hero already
 * stands there, so its animation is not restarted. The stands are children of the picture and
 * float along with it.
 */
namespace Velmora.Client;

/// <summary>The player's arena, afloat over its name, with the heroes of the deck standing on it.</summary>
sealed class ArenaIsland : Component
{
    const float IslandSize = 880;
    const float HeroSize = 164;

    /// <summary>By colour. They keep to the rim, clear of every island's building.</summary>
    static readonly Vector2[] Places = [new(-316, -84), new(-166, -146), new(166, -146), new(316, -84)];

    static readonly Clip Afloat = Clip.Named("Afloat").MoveTo(0, 16, 2.4f).Then().MoveTo(0, 0, 2.4f).Loop();

    readonly Picture img_arena_ico = Kit.Picture(size: IslandSize);
    readonly LocalizedText lbl_arenaNum = Kit.Label(color: Tone.Yellow.Light);
    readonly LocalizedText lbl_arenaName = Kit.Label("", TextSize.Heading);
    readonly Node[] stands = [.. Places.Select(place => new Node().At(place.X, place.Y))];

    public void Show(int arena, Deck deck)
    {
        // The menu can be up before any inventory.
        if (arena < 1)
            return;
        img_arena_ico.Sprite = UIScreenArenasTrophy.GetArenaIcon(arena);
        lbl_arenaNum.Format(Texts.ScrMain.Arena, arena);
        lbl_arenaName.SetKey($"{Texts.Arena.AreaPrefix}:{arena}");
        foreach (var card in deck.Heroes)
            Place(card.descriptor.Look);
    }

    protected override Node Layout() =>
        new Node(
            Kit.Glow(1300, Tone.Violet).Faded(0.6f).At(0, 60),
            img_arena_ico.Pin(Anchor.Top).Holding(stands).With(ClipPlayer.Auto(Afloat)).OnWholePixels(),
            Kit.Column(0, lbl_arenaNum, lbl_arenaName.Within(IslandSize)).Pin(Anchor.Bottom)
        ).Sized(IslandSize, IslandSize + 104);

    void Place(HeroLook hero)
    {
        // The colour's number is the index, so it must lie between 0 and 3, in the order of
        // Places. Of two heroes with one colour, the later would replace the earlier.
        var stand = stands[(int)hero.Color];
        if (stand.Children is [.., var standing] && standing.Get<HeroFigure>()!.Hero == hero)
            return;
        stand.DestroyChildren();
        // Spreads the idle phases so that the heroes do not move in step: colours 0 to 3 give 0,
        // 0.25, 0.5 and 0.75.
        stand.Add(new HeroFigure(hero, HeroSize)).Reset(idlePhase: (float)hero.Color / stands.Length);
    }
}
