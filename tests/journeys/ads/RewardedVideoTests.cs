/*
 * Plays rewarded videos against an online hub and checks the game's pace and sound, the requests
 * sent under /ads/ and what the player ends up owning. Most scripts hand Journey.Online an account
 * setup and a script that presses the real buttons. The script without a ready video boots by
 * itself instead, because its setting has to be in place before the game starts. State and Claims
 * are read after each step, so a reward that comes too early shows as well as one that never
 * comes.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>The rewarded videos, from the button to the server's reward.</summary>
public sealed class RewardedVideoTests
{
    const string KeyVideo = "btn_ads_keys";
    const string Overlay = "VideoOverlay";

    /// <summary>
    /// Both halves are compared as one value, so a video that gives back the pace but not the sound
    /// still fails: (0, true) is a game held behind a video, (1, false) one that runs.
    /// </summary>
    static (float Pace, bool IsMuted) State => (Clock.Scale, Stage.Current.Mixer.IsPaused);

    /// <summary>
    /// The count adds up over a script, so three watched videos leave it at 3.
    /// </summary>
    static int Claims(Game game) => game.Network.Requests("/ads/").Count;

    [Fact]
    public void A_video_pauses_the_game_and_earns_its_reward_only_when_watched_to_the_end() =>
        Journey.Online(
            account => account.Keys(0),
            game =>
            {
                game.Press(KeyVideo);
                game.Wait(4);
                Assert.Equal((0, true), State);
                // Closing the video early must restore pace and sound, yet send no claim.
                game.Press("btn_close_video");
                game.Wait(3);
                Assert.Equal(((1, false), 0), (State, Claims(game)));

                game.Press(KeyVideo);
                // Half a minute away neither closes the video nor completes it; the overlay must
                // still be there afterwards.
                game.Minimise(TimeSpan.FromSeconds(30));
                game.Wait(1);
                Assert.True(game.Sees(Overlay));
                game.WatchVideo();
                // One claim and one key, from a start of 0, show that the video closed early added
                // nothing.
                Assert.Equal(((1, false), 1, 1), (State, Claims(game), Hub.inventory.Keys));
                Assert.False(AdsController.Instance.CanShowAds(AdKind.ChestKey));
            }
        );

    [Fact]
    public void Videos_add_to_the_mine_renew_the_mystic_deals_and_change_a_mission() =>
        Journey.Online(
            account => account.Arena(5).Base(6).Gems(0).Offers(),
            game =>
            {
                game.Press("tab_base");
                // Read just before the video, because the check below is exact: old gold plus one
                // PerAd.
                var mined = Owned.GoldMine.Gold;
                Watch("UIScreenBase/btn_ads");
                Assert.Equal(mined + Meta.MineLevel[1].PerAd, Owned.GoldMine.Gold);

                // The array keeps the deals as they were, since Values is read anew after the
                // refresh.
                var deals = Owned.MysticHouse.Deals.Values.ToArray();
                game.Press("UIScreenBase/btn_refresh");
                Watch("UIPopupMHRefresh/btn_refresh_ads");
                Assert.NotEqual(deals, Owned.MysticHouse.Deals.Values);

                game.Press("tab_missions");
                game.Press("mission_Medium/btn_change");
                // The Medium mission uses the free change, and the Hard one is then changed by a
                // video.
                game.Press("btn_refresh_free");
                game.Wait(3);
                string mission = game.Read("mission_Hard/lbl_description");
                game.Press("mission_Hard/btn_change");
                Watch("UIPopupMissionsChange/btn_refresh_ads");
                game.WaitFor(() => game.Read("mission_Hard/lbl_description") != mission);
                // Mine, deals and mission make three claims, and gems that stay at 0 show that
                // nothing was paid for.
                Assert.Equal((3, 0), (Claims(game), Hub.inventory.Gems));

                void Watch(string button)
                {
                    game.Press(button);
                    game.WatchVideo();
                    Assert.Null(UIPopup.Current);
                }
            }
        );

    [Fact]
    public void A_video_keeps_swipes_and_escape_from_the_popup_that_waits_for_it() =>
        Journey.Online(game =>
        {
            game.OpenShop();
            game.Pick("slot_Gold1");
            bool wasRewarded = false;
            AdsController.Instance.ShowRewardedVideo(AdKind.MissionRefresh, () => wasRewarded = true);
            // Escape and the swipe are sent while the video is up; either could otherwise close
            // the popup or leave the shop.
            game.Strike(Key.Escape);
            game.Drag([new(1400, 1300), new(800, 1300), new(100, 1300)]);
            game.WatchVideo();

            // A mission's video is claimed by its caller.
            Assert.Equal((true, 0), (wasRewarded, Claims(game)));
            Assert.Equal((Screens.scrShop.popupGold, Screens.scrShop), (UIPopup.Current, UIController.Instance.Screen));
            // Once the video is over the same key closes the popup, which shows that it was only
            // held back.
            game.Strike(Key.Escape);
            Assert.Null(UIPopup.Current);
        });

    [Fact]
    public void The_game_runs_on_after_every_failed_video_and_logs_only_the_first() =>
        Journey.Online(
            account => account.Keys(0),
            game =>
            {
                ServiceSettings.Current.VideoShowFails = true;
                for (int attempt = 0; attempt < 2; attempt++)
                {
                    game.Press(KeyVideo);
                    game.Wait(1);
                    Assert.Equal((1, false), State);
                }
                // Two attempts give two starts but a single error, and no claim.
                Assert.Equal((2, 1, 0), (game.Events("RV_start").Length, game.Events("RV_error").Length, Claims(game)));
            }
        );

    [Fact]
    public void Without_a_video_none_is_offered_and_the_wait_is_reported_five_times() =>
        Journey.OnBareStage(game =>
        {
            ServiceSettings.Current.VideoNeverReady = true;
            game.BootOnline(account => account.Keys(0));
            // Lasts beyond the final report, the one for 60.
            game.Wait(70);
            Assert.False(game.Sees(KeyVideo));
            // Splitting at underscores and spaces leaves the number fourth: ads, not, loaded, 15.
            Assert.Equal(
                ["1", "5", "15", "30", "60"],
                game.Logged.Where(entry => entry.Message.StartsWith("ads_not_loaded_"))
                    .Select(entry => entry.Message.Split('_', ' ')[3])
            );
        });

    [Fact]
    public void No_video_starts_while_an_operation_runs() =>
        Journey.Online(
            account => account.Keys(0),
            game =>
            {
                game.KeepRunnerBusy();
                game.Press(KeyVideo);
                Assert.Equal((false, (1, false)), (game.Sees(Overlay), State));
            }
        );
}
