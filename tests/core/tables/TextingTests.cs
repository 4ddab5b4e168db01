/*
 * Checks how Texting finds a text by area, key and language, and what it does when there is none.
 * Tests add rows through LoadWith, then choose a language or an error handler; both steps change
 * static state that later lookups use.
 */
namespace Velmora.Tests;

public sealed class TextingTests : ReloadsTables
{
    /// <summary>
    /// Language 1 is English and 90 is Pirate. Of two rows for one key and language the later wins,
    /// so "doubloons" beats "shells" and the blank row beats "Ahoy", which leaves "Hello" from
    /// English.
    /// </summary>
    static readonly (string, string)[] Pirate =
    [
        ("textinglangs", "90\txx\tPirate\t1"),
        ("textingareas", "9000\tDeck\t"),
        ("textingkeys", "90001\t9000\tcoins"),
        ("textingkeys", "90002\t9000\tblank"),
        ("textingtranslations", "90001\t1\t{0} coins"),
        ("textingtranslations", "90001\t90\t{0} shells"),
        ("textingtranslations", "90001\t90\t{0} doubloons"),
        ("textingtranslations", "90002\t1\tHello"),
        ("textingtranslations", "90002\t90\tAhoy"),
        ("textingtranslations", "90002\t90\t"),
    ];

    readonly List<Exception> errors = [];

    [Fact]
    public void A_language_shows_its_own_texts_and_English_where_it_has_none()
    {
        LoadWith(Pirate);
        Assert.Equal("3 coins", Texting.Format("Deck:coins", 3));

        Texting.SetLang("xx");

        Assert.Equal("3 doubloons", Texting.FormatPrefix("coins", "Deck", 3));
        Assert.Equal("3 coins", Texting.FormatByLang(Texting.DefaultLang, "Deck:coins", 3));
        Assert.Equal("Hello", Texting.Get("Deck:blank"));
        Assert.Equal("Gold", Texting.Get(Texts.Common.Gold));
        Assert.Equal(["coins", "blank"], Texting.Areas["Deck"].Keys);
    }

    [Fact]
    public void An_unknown_language_is_refused_and_changes_nothing()
    {
        Assert.Throws<KeyNotFoundException>(() => Texting.SetLang("xx"));

        Assert.Equal("English", Texting.CurrentLang?.Title);
    }

    [Fact]
    public void A_missing_text_throws_until_a_handler_turns_it_into_a_marker()
    {
        Assert.Throws<TextingKeyNotFoundException>(() => Texting.Get("Common:nothing"));

        Texting.SetErrorHandler(errors.Add);

        Assert.Equal("%Common:nothing%", Texting.Common.Get("nothing"));
        // The marker is not formatted: {0} stays although an argument is given.
        Assert.Equal("%Nowhere:{0}%", Texting.FormatPrefix("{0}", "Nowhere", 1));
        Assert.Equal(
            ["\"Common:nothing\" key not found", "Area \"Nowhere\" not found"],
            errors.Select(error => error.Message)
        );
    }

    [Fact]
    public void A_text_without_English_is_reported_and_serves_only_its_own_language()
    {
        // The handler must be set before the load, because the load itself reports the missing
        // English text.
        Texting.SetErrorHandler(errors.Add);

        LoadWith([.. Pirate, ("textingkeys", "90003\t9000\tarr"), ("textingtranslations", "90003\t90\tArr")]);

        Assert.IsType<TextingNoDefaultTranslation>(Assert.Single(errors));
        // English is still the current language, so the Pirate text is not used in its place.
        Assert.Equal("%Deck:arr%", Texting.Get("Deck:arr"));
        Assert.Equal("Arr", Texting.GetByLang(Texting.Langs["xx"], "Deck:arr"));
    }
}
