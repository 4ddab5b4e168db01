/*
 * Shows made-up and fetched fight drops on the win and lose screens and checks their numbers,
 * timing and ways out. SetDrop has to come before ChangeScreen, because the screen starts its
 * count from the drop it holds on entry. The buttons come in only after that count, and both OK
 * and Escape then lead to the arenas if the arena changed and to the main screen if not. Further
 * journeys check the verdict of a fight that was not won and the doubling by video.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>The screens that tell what a fight won or lost.</summary>
public sealed class ResultScreenTests
{
    static UIScreensContainer Screens => UIScreensContainer.Instance;

    /// <summary>
    /// The account already holds the rating after the fight, so the count starts from 500 less the
    /// change: 470 for +30 and 520 for -20. Doubling turns colours 1, 2 and 4 into 2, 4 and 8 but
    /// leaves the 26 gold alone, and the missing blue reads as +0.
    /// </summary>
    [Theory]
    [InlineData(true, 30, 0, true, 2, false, "470", "500 +30", "+26 +1 +2 +0 +4")]
    [InlineData(true, 30, 1, true, 0, true, "470", "500 +30", "+26 +2 +4 +0 +8")]
    [InlineData(true, 30, 0, false, 0, false, "470", "500 +30", "+26 +1 +2 +0 +4")]
    [InlineData(false, -20, -1, false, 0, false, "520", "500 -20", "+1 +2 +0 +4")]
    [InlineData(false, 0, 0, false, 0, true, "500", "500 0", "+2 +4 +0 +8")]
    public void A_drop_counts_to_its_numbers_and_OK_leads_to_the_arenas_only_after_a_change(
        bool isWin,
        int rating,
        int arena,
        bool hasChest,
        int keys,
        bool isDoubled,
        string ratingBefore,
        string ratingAfter,
        string prizes
    ) =>
        Journey.Online(
            account => account.Rating(500),
            game =>
            {
                var screen = isWin ? Screens.scrWin : Screens.scrLose;
                // The screen has been used before, for its sample, which has something of everything.
                UIController.Instance.ChangeScreen(screen);
                game.WaitFor("btn_ok");
                // Leaving for the main screen makes the next change a fresh entry, in which
                // anything left over from the sample would show.
                UIController.Instance.ChangeScreen(Screens.scrMain);

                var chest = hasChest ? ResourceChest.Sealed(ChestKind.Golden, 1, 1) : null;
                screen.SetDrop(
                    new(isWin, isWin ? 26 : 0, keys, new(arena, rating), new(1, 2, null, 4), Chest: chest)
                    {
                        Boosts = isDoubled ? [BoosterKind.DoubleColor] : [],
                    }
                );
                UIController.Instance.ChangeScreen(screen);
                // The log also holds the sample's lines from the first visit, so the comparison
                // starts at the last "Fight Drop" line.
                var told = game.LogLines("Fight Drop ", "Drop boost: ");
                Assert.Equal(
                    [
                        "Fight Drop Velmora.ResourceColors [Red:1, Green:2, Blue: , Yellow: 4]",
                        .. isDoubled ? new[] { "Drop boost: DoubleColor" } : [],
                    ],
                    told[told.FindLastIndex(line => line.StartsWith("Fight Drop "))..]
                );
                Assert.Equal(ratingBefore, game.Read("lbl_rating"));
                // Nothing may be in yet at the start, neither the button nor leftovers of the
                // sample's chest and doubling.
                Assert.False(game.Sees("btn_ok") || game.Sees("chest") || game.Sees("x2"));

                game.WaitFor("btn_ok", 4);
                Assert.Equal(ratingAfter, $"{game.Read("lbl_rating")} {game.Read("lbl_ratingChange")}");
                Assert.Equal($"Rewards {prizes}{(isDoubled ? " x2" : "")}", game.Read("panel_loot"));
                Assert.Equal(keys > 0 ? $"+{keys}" : null, game.Sees("KeysSlot") ? game.Read("KeysSlot") : null);
                // A win without a chest still shows the chest's place, together with the note that
                // no slot is free. A defeat shows neither.
                Assert.Equal((isWin, isWin && !hasChest), (game.Sees("chest"), game.Sees("No free chest slot")));
                Assert.False(isDoubled && game.Sees("btn_ads"));

                game.Press("btn_ok");
                Assert.Same(arena == 0 ? Screens.scrMain : Screens.scrArenas, UIController.Instance.Screen);
            }
        );

    [Fact]
    public void Escape_leaves_only_once_the_buttons_are_in_and_goes_where_OK_goes() =>
        Journey.Online(
            account => account.Rating(500),
            game =>
            {
                Screens.scrWin.SetDrop(new(true, 26, 0, new(1, 30), new(1, 2, null, 4)));
                UIController.Instance.ChangeScreen(Screens.scrWin);
                game.Wait(1);
                // One second in, the count is still running and Escape must do nothing.
                game.Strike(Key.Escape);
                Assert.Same(Screens.scrWin, UIController.Instance.Screen);

                game.WaitFor("btn_ok", 4);
                game.Strike(Key.Escape);
                Assert.Same(Screens.scrArenas, UIController.Instance.Screen);
            }
        );

    /// <summary>
    /// The fight is ended as a Draw in both cases, so the verdict depends on the bases: at -3 both
    /// have fallen, at 5 both still stand.
    /// </summary>
    [Theory]
    [InlineData(-3, "Draw")]
    [InlineData(5, "Defeat")]
    public void A_fight_that_is_not_won_is_called_a_draw_only_when_both_bases_fell(int bothHP, string verdict) =>
        Journey.Online(game =>
        {
            game.StartFight(new(IsBottom: true));
            // Gives the server a lost fight to report before the battle is ended on the client.
            game.Arrange(account => account.Fought(won: false));
            var battle = GameController.Instance;
            battle.game.tankFight.BottomHP = battle.game.tankFight.TopHP = bothHP;

            battle.GameOver(GameResultType.Draw);

            game.WaitFor("btn_ok");
            Assert.Equal(verdict, game.Read("lbl_verdict"));
        });

    [Fact]
    public void A_video_doubles_the_colours_once_and_does_not_bring_the_chest_in_again() =>
        Journey.Online(
            account => account.Rating(500).Colors(0).Fought(won: true, eachColor: 7),
            game =>
            {
                // Fetches the drop of the fight arranged on the account, so no battle has to be
                // played.
                MetaController.Instance.GetFightDrop();
                game.Press("btn_ads");
                game.WaitFor("x2", 30);
                // The doubled drop is shown on a screen whose chest is already in. Watching 120
                // frames one by one catches even a brief fade that a single check at the end would
                // miss.
                for (int frame = 0; frame < 120; frame++)
                {
                    game.Step();
                    Assert.Equal(1, game.Find("chest").Parent!.Alpha);
                }

                Assert.EndsWith("+14 +14 +14 +14 x2", game.Read("panel_loot"));
                // The account began with no colours, so 14 of each on the server is exactly twice
                // the 7 won.
                Assert.Equal(new(each: 14), game.InventoryOnServer().Colors);
                Assert.False(game.Sees("btn_ads"));
                game.Press("btn_ok");
            }
        );
}
