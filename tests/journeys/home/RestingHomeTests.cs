using SkiaSharp;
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
                using var kept = SKSurface.Create(new SKImageInfo(540, 960));
                var host = game.Host;
                // The offers' popups and the counters come and go first.
                for (int frame = 0; frame < 8 * host.FrameRate; frame++)
                {
                    game.Step();
                    host.DrawKept(kept.Canvas);
                }
                int shown = 0;
                for (int frame = 0; frame < 4 * host.FrameRate; frame++)
                {
                    game.Step();
                    if (host.DrawKept(kept.Canvas))
                        shown++;
                }
                // Idle motion steps twelve times a second.
                Assert.InRange(shown, 1, 4 * 13);
            }
        );
}
