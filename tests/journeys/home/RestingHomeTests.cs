using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>The home screen at rest, on the profile of a player an hour into the game, costs only its idle motion.</summary>
public sealed class RestingHomeTests
{
    [Fact]
    public void After_an_hour_of_play_the_home_screen_at_rest_is_shown_only_at_the_pace_of_idle_motion() =>
        Journey.Online(
            HourOldAccount.Arrange,
            game =>
            {
                // The offers' popups and the counters come and go first.
                int shown = RestingPictures.ShownInFourSeconds(game, settleSeconds: 8);
                // Idle motion steps twelve times a second.
                Assert.InRange(shown, 1, 4 * 13);
            }
        );

    [Fact]
    public void After_an_hour_of_play_the_home_screen_at_rest_draws_again_only_the_places_that_move() =>
        Journey.Online(
            HourOldAccount.Arrange,
            game =>
            {
                var rest = RestingPictures.Watch(game, settleSeconds: 8);
                // The island, the glows behind the next prize and the unlocking chest, the chests, the piggy bank and
                // the gift lie apart, and together take well under half of the picture.
                Assert.Equal(0, rest.Whole);
                Assert.True(
                    rest.Pixels < rest.Shown * RestingPictures.Rest.Picture / 2,
                    $"{rest.Shown} pictures drew {rest.Pixels} pixels again."
                );
            }
        );
}
