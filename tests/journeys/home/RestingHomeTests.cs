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
}
