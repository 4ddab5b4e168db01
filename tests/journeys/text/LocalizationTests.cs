/*
 * Checks how texts find their language and how they are written: the first choice of language, a
 * change while labels are showing, missing keys, countdowns, links and shared text sizes. The
 * tests run on a bare stage without a server. Those that need translations call Begin, which adds
 * the controller and loads the local tables. A test that looks at a restart passes one Profile to
 * two stages, since that is where the chosen language is kept.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class LocalizationTests
{
    [Theory]
    [InlineData("ru-RU", "ru")]
    [InlineData("zh-Hant-HK", "zh-tw")]
    [InlineData("zh", "zh-cn")]
    [InlineData("pl", "en")]
    public void The_first_start_takes_the_systems_language(string system, string remembered)
    {
        using Profile profile = new() { Language = system };
        Journey.OnBareStage(
            profile,
            game =>
            {
                Begin(game);

                // What is remembered and what is shown can differ. A language with no tables in
                // Texting.Langs is still stored under its own code, while the labels fall back to
                // English.
                Assert.Equal(remembered, PreferenceStore.GetString("Language"));
                Assert.Contains(
                    game.Logged,
                    entry => entry.Message == $"[LocalizationController] sysLang {remembered}"
                );
                Assert.Equal(
                    Texting.Langs.ContainsKey(remembered) ? remembered : "en",
                    LocalizationController.currentLangCode
                );
            }
        );
    }

    [Fact]
    public void A_change_reaches_every_label_at_once_and_survives_a_restart()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                // The labels differ on purpose: one holds a key, one is hidden and has a value
                // filled in, and one is plain text with a colon in it that must not be taken for a
                // key. A fourth stays off the stage until after the change.
                var keyed = game.Add(Kit.Label(Texts.DateTime.Second));
                var formatted = game.Add(Kit.Label().Hidden());
                formatted.Format(Texts.DateTime.Minute, 5);
                var plain = game.Add(Kit.Label("Note: 12:30"));
                Begin(game);
                var offStage = Kit.Label(Texts.DateTime.Day);
                Assert.Equal(("{0}s", "5m"), (keyed.text, formatted.text));
                string heard = "";
                // Both events write down what the label says at that moment. The first comes while
                // it still reads {0}s, the second when it reads {0}秒.
                LocalizationController.OnLanguageChanged += () => heard += keyed.text;
                LocalizationController.OnLanguageChangedFinished += () => heard += keyed.text;

                LocalizationController.ChangeLanguage("ja");
                // The same language again must raise neither event, or the text collected in heard
                // would be longer.
                LocalizationController.ChangeLanguage("ja");

                Assert.Equal(("{0}s{0}秒", "5分", "{0}日"), (heard, formatted.text, game.Add(offStage).text));
                // Plain text keeps its words but still takes the font of the new language.
                Assert.Equal(("Note: 12:30", "ja"), (plain.text, plain.Label.Font.Language));
            }
        );
        Journey.OnBareStage(
            profile,
            game =>
            {
                Begin(game);
                game.ExpectError("no language");
                // An unknown code is logged as an error and changes nothing, neither the current
                // language nor the stored one. That ja is found here at all shows that the choice
                // outlived the first stage.
                LocalizationController.ChangeLanguage("xx");
                Assert.Equal(
                    ("ja", "ja"),
                    (LocalizationController.currentLangCode, PreferenceStore.GetString("Language"))
                );
            }
        );
    }

    [Fact]
    public void A_reload_of_the_tables_leaves_a_text_that_code_set() =>
        Journey.OnBareStage(game =>
        {
            Begin(game);
            var label = game.Add(Kit.Label(Texts.Common.Gold));
            // Setting a text by hand parts the label from its key, so loading the tables again
            // must not bring the translation back.
            label.SetText("Mine");

            PlayerNetController.Instance.playerMeta.LoadMetaLocal();

            Assert.Equal("Mine", label.text);
        });

    [Fact]
    public void A_missing_key_is_logged_and_shows_between_percent_signs_unless_it_has_a_fallback() =>
        Journey.OnBareStage(game =>
        {
            Begin(game);
            game.ExpectError("\"Common:nothing\" key not found");

            Assert.Equal("%Common:nothing%", Kit.Label("Common:nothing").text);
            Assert.Equal("Spare", LocalizationController.GetTextForKey("Common:nothing", "Spare"));
        });

    [Theory]
    [InlineData("1.05:07:00", true, "1d", "1d", "05:07")]
    [InlineData("1.05:07:00", false, "29h 7m", "29h", "05:07")]
    [InlineData("03:59:09", true, "3h 59m", "3h", "03:59")]
    [InlineData("00:01:00", true, "1m 0s", "1m", "01:00")]
    [InlineData("00:00:59.9", true, "59s", "59s", "00:59")]
    [InlineData("-2.03:04:05", true, "0s", "0s", "00:00")]
    public void Countdowns_are_written_in_their_largest_units(
        string span,
        bool days,
        string full,
        string brief,
        string colon
    ) =>
        Journey.OnBareStage(game =>
        {
            Begin(game);
            var time = TimeSpan.Parse(span);

            // With days allowed, 1 day and 5 hours is cut to 1d, and without them it is 24 and 5,
            // or 29h 7m. The colon form leaves the day out and gives hours and minutes, or minutes
            // and seconds below an hour. Parts of a second are dropped, so 59.9 gives 59, and a
            // time already past gives zero.
            Assert.Equal(
                (full, brief, colon),
                (
                    UIUtils.FormatTime(time, days),
                    UIUtils.FormatTimeShort(time, days),
                    UIUtils.FormatTimeColonShort(time)
                )
            );
        });

    [Theory]
    [InlineData("https://example.com/terms", 1)]
    [InlineData("file:///bin/sh", 0)]
    [InlineData("mailto:someone@example.com", 0)]
    [InlineData("calc.exe", 0)]
    public void Only_a_link_to_a_web_page_opens(string address, int opened) =>
        Journey.OnBareStage(game =>
        {
            game.Add(Kit.Label($"<link=\"{address}\">Terms</link>").With(new RichTextHyperlinks()));

            game.Tap("Terms");

            // The opened addresses are compared as a list. For a count of 0 the expected list is
            // empty, so a tap on such a link must open nothing.
            Assert.Equal(Enumerable.Repeat(address, opened), game.Host.OpenedAddresses.Select(uri => uri.AbsoluteUri));
        });

    [Fact]
    public void Linked_labels_share_the_smallest_size_and_grow_back_together() =>
        Journey.OnBareStage(game =>
        {
            LocalizedText[] labels = [Kit.Label("A").Within(200), Kit.Label("Achievements").Within(200)];
            // The row lays the labels out, while the sync is given the same two so that it can
            // level their sizes.
            game.Add(Kit.Row([.. labels]).With(new UITextAutosizeSync(labels)));
            game.Step();
            // The long word has to shrink to fit its 200, and the single letter, which would fit
            // at full size, must follow it down.
            Assert.InRange(labels[0].Label.ShownSize, 21, 35);
            Assert.Equal(labels[0].Label.ShownSize, labels[1].Label.ShownSize);
            Assert.Equal(labels[0].Node.Height, labels[1].Node.Height);

            labels[1].text = "B";
            // Sizes are worked out in a step, so one is needed after the text changes. With two
            // short texts nothing holds the size down, and both return to Body.
            game.Step();
            Assert.All(labels, label => Assert.Equal((float)TextSize.Body, label.Label.ShownSize));
        });

    static void Begin(Game game)
    {
        // The controller is put on the stage before the tables are loaded, so that it is there
        // when they come in.
        game.Add(new LocalizationController());
        PlayerNetController.Instance.playerMeta.LoadMetaLocal();
    }
}
