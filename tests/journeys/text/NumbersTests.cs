/*
 * Checks that amounts are written with the thousands separator of the player's language, on
 * screens opened in that language and on labels already written when it changes. The tests boot a
 * game on a bare stage, arrange an account and compare label texts. The first sets the language in
 * the profile before the boot. The others start with English grouping and switch to German through
 * LocalizationController, holding on to the same label objects, so a label has to rewrite itself.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>A number reads alike on every screen, in the player's own language.</summary>
public sealed class NumbersTests
{
    /// <summary>
    /// French groups with a no-break space, U+00A0. Split(' ') cuts only at plain spaces, so that
    /// amount stays one word and can be matched whole.
    /// </summary>
    [Theory]
    [InlineData("en", "1,000", "1,400")]
    [InlineData("de", "1.000", "1.400")]
    [InlineData("fr", "1\u00a0000", "1\u00a0400")]
    [InlineData("ja", "1,000", "1,400")]
    public void The_gold_offer_and_the_shop_group_thousands_alike_in_the_players_language(
        string language,
        string offer,
        string pack
    )
    {
        using Profile profile = new() { Language = language };
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Arena(3).Gems(70));
                // If the profile's language had not reached the game, the test would stop here
                // instead of at a puzzling separator further down.
                Assert.Equal(language, LocalizationController.currentLangCode);
                game.Arrange(account => account.Offers("GoldSpecial"));
                game.WaitFor(() => UIPopup.Current is UIPopupOfferGold);
                // The text is cut into words and one must equal the amount, so 11,000 would not
                // pass for 1,000.
                Assert.Contains(offer, game.Read(UIPopup.Current!).Split(' '));
                game.Strike(Key.Escape);

                game.OpenShop();
                UIScreensContainer.Instance.scrShop.ScrollToGold(insta: true);
                game.Wait(1);
                var packs = UIScreensContainer.Instance.scrShop.Node.Below<UIShopSlotMoney>().ToList();
                // One slot with the expected amount is enough; the other packs are not compared.
                Assert.Contains(packs, slot => game.Read(slot).Split(' ').Contains(pack));
            }
        );
    }

    [Fact]
    public void The_top_bars_gold_takes_the_new_languages_grouping_at_once() =>
        Journey.OnBareStage(game =>
        {
            game.BootOnline(account => account.Gold(4321));
            var gold = UIScreensContainer.Instance.scrScroller.header.GoldIcon.Above<UILabelCounter>()!.label;
            Assert.Equal("4,321", gold.text);

            LocalizationController.ChangeLanguage("de");
            game.Wait(0.1);

            Assert.Equal("4.321", gold.text);
        });

    [Fact]
    public void A_bars_numbers_take_the_new_languages_grouping_at_once_or_when_it_is_next_shown() =>
        Journey.OnBareStage(game =>
        {
            game.BootOnline();
            var shown = game.Add(Kit.Bar(Tone.Blue, 612, Kit.OutOf));
            var hidden = game.Add(Kit.CountingBar(Tone.Blue, 612, Kit.OutOf));
            shown.SetNumbers(0, 5000);
            // The label is worked out from the fill: half of the range from 0 to 5000 reads
            // 2,500/5,000.
            shown.SetFill(0.5f, 0);
            hidden.SetProgress(1200, 0, 3000, instant: true);
            // This bar is switched off before the language changes, so the change has to reach it
            // when it is shown again.
            hidden.Node.Active = false;
            Assert.Equal(("2,500/5,000", "1,200/3,000"), (shown.Label!.text, hidden.Label!.text));

            LocalizationController.ChangeLanguage("de");
            game.Wait(0.1);
            Assert.Equal("2.500/5.000", shown.Label.text);

            // No number is set anew here. Showing the bar must by itself replace 1,200/3,000 with
            // 1.200/3.000.
            hidden.Node.Active = true;
            game.Wait(0.1);
            Assert.Equal("1.200/3.000", hidden.Label.text);
        });

    [Fact]
    public void The_home_screens_and_the_shops_amounts_take_the_new_languages_grouping_at_once() =>
        Journey.OnBareStage(game =>
        {
            game.BootOnline(account => account.Arena(3).Rating(1234).Gems(70));
            var rating = UIScreensContainer.Instance.scrMain.Node.Below<UIPlayerInfo>().Single().lbl_rating;
            // The shop waits beside the home screen, its amounts written before the language changes.
            var pack = UIScreensContainer
                .Instance.scrShop.Node.Below<UIShopSlotMoney>()
                .SelectMany(slot => slot.Node.Below<UIText>())
                .First(label => label.text.Contains(','));
            // The English text is copied now because the label's own text is about to change; the
            // German one must differ from it only in the separators.
            string english = pack.text;
            Assert.Equal("1,234", rating.text);

            LocalizationController.ChangeLanguage("de");
            game.Wait(0.1);

            Assert.Equal("1.234", rating.text);
            Assert.Equal(english.Replace(',', '.'), pack.text);
        });
}
