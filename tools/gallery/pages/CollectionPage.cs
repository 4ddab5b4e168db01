/*
 * Photographs the heroes screen, first empty and then with an arranged collection. Arrange gives
 * each hero named by a constant the level and cards that lead to one state of the popup, and
 * ShowHeroes opens those that cannot be upgraded. ShowStickers covers the other tab. FilmUpgrade
 * comes last because it presses the upgrade button and so changes the account that the other
 * pictures rely on.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The heroes screen with both its tabs, and the hero popup in each of its states.</summary>
sealed class CollectionPage : IGalleryPage
{
    /// <summary>
    /// These are hero numbers, not amounts. Each belongs with its line in Arrange, and a change to
    /// one may need a change to the other.
    /// </summary>
    const int Upgradable = 5;
    const int Poor = 10;
    const int HeldByBase = 21;
    const int AtTopLevel = 28;
    /// <summary>
    /// Must stay out of Arrange, as owning this hero would spoil the "unfound" picture.
    /// </summary>
    const int Unfound = 12;

    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline();
        game.Press("tab_heroes");
        Take("empty");

        Arrange(game);
        Take("usual");
        game.Wheel("columns", -8);
        Take("later-arenas");
        ShowHeroes(game, Take);
        ShowStickers(game, Take);

        // The stickers were shown last, so the screen is left and entered again before a hero is
        // opened.
        game.Press("tab_battle");
        game.Press("tab_heroes");
        FilmUpgrade(shoot, Take);

        void Take(string name)
        {
            game.Wait(0.8);
            shoot.Picture(name);
        }
    }

    /// <summary>
    /// All colours are set to 100 before green is cut to 5; the other way round, the general edit
    /// would come last and green would not be short.
    /// </summary>
    static void Arrange(Game game) =>
        game.Arrange(account =>
            account
                .Arena(3)
                .Base(2, exp: 28)
                .Gold(60)
                .Colors(100)
                .Color("Green", 5)
                .Hero(Upgradable, level: 2, cards: 7)
                .Hero(Poor, level: 1, cards: 9)
                .Hero(HeldByBase, level: 2, cards: 1)
                .Hero(AtTopLevel, level: 99)
                .Hero(7, level: 2, cards: 1)
                .Hero(48, level: 3, cards: 4)
                .Sticker(11)
                .Sticker(7)
                .Sticker(15)
                .Sticker(12)
        );

    /// <summary>The hero popup of each hero that cannot be upgraded, for its own reason.</summary>
    static void ShowHeroes(Game game, Action<string> take)
    {
        foreach (
            var (name, hero) in ((string, int)[])
                [
                    ("short-of-colour", Poor),
                    ("base-too-low", HeldByBase),
                    ("top-level", AtTopLevel),
                    ("unfound", Unfound),
                ]
        )
        {
            // Escape follows each picture, so that the next hero is opened from the collection and
            // not over a popup.
            game.OpenHero(hero);
            take($"hero-{name}");
            game.Strike(Key.Escape);
        }
    }

    static void FilmUpgrade(Shoot shoot, Action<string> take)
    {
        var game = shoot.Game;
        game.OpenHero(Upgradable);
        take("hero-upgradable");
        game.Press("btn_upgrade");
        // Six frames 0.2 apart and six 0.45 apart cover 3.9 in all, with the denser row at the
        // start of the upgrade.
        for (int frame = 0; frame < 12; frame++)
        {
            game.Wait(frame < 6 ? 0.2 : 0.45);
            shoot.Frame();
        }
        shoot.Sheet("hero-upgrade", columns: 6);
    }

    /// <summary>
    /// The tab and the cancel button are found by their text in the current language, so the page
    /// works in any language asked for. Replacing is cancelled before the locked sticker is
    /// pressed, or that press would fall within the replacement.
    /// </summary>
    static void ShowStickers(Game game, Action<string> take)
    {
        game.Press(Texting.Get(Texts.ScrHeroes.TabStickers));
        take("stickers");
        game.Press("sticker_triumph");
        take("sticker-selected");
        game.Press("btn_useSticker");
        take("sticker-replacing");
        game.Press(Texting.Get(Texts.ScrHeroes.StickerCancel));
        game.Press(game.ScrollTo("sticker_yawn"));
        take("sticker-locked");
    }
}
