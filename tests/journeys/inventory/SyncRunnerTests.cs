/*
 * Drives the runner of network operations through offline games and checks how often it sends,
 * when it gives up, how it ends and what it logs. Each test hands an operation made by Probe to
 * Runner.Run, lets game time pass with Wait, then reads the counters that Probe kept. A Probe with
 * a Failure reports it to the runner's netClient from inside the send or fetch, so the runner has
 * reacted before Run returns; one without a Failure stays silent. The waits are set just before
 * and just after each time limit, so their sums matter.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class SyncRunnerTests
{
    /// <summary>
    /// Looked up at each use and not stored, so nothing is carried over from one game to the next.
    /// </summary>
    static NetSyncController Runner => NetworkController.Instance.netSyncController;

    [Fact]
    public void A_retriable_operation_is_tried_again_after_growing_pauses_and_fails_after_a_minute() =>
        OfflineHub.Play(
            (game, _) =>
            {
                Probe probe = new() { Failure = new(FailureKind.RequestFailed, "TimedOut") };
                Runner.Run(probe.Operation(isRetriable: true));

                // The first pause lies within 0.3 s, and each may reach at most three times as far as the last: 0.3, 0.9
                // and 2.7 s bring at least four sends by 3.9 s.
                game.Wait(4);
                Assert.True(probe.Sends >= 4, $"{probe.Sends} sends in the first 4 s");
                // By half a minute the pauses have grown to their ceiling's upper half, 2.5 to 5 s.
                game.Wait(26);
                int atHalf = probe.Sends;
                // This brings the total to 4 + 26 + 29 = 59 s, just short of the minute, so the
                // operation must still be running.
                game.Wait(29);
                // With pauses of 2.5 to 5 s, 29 s hold at least 29 / 5 = 5 and at most about 29 /
                // 2.5 = 12 sends.
                Assert.InRange(probe.Sends - atHalf, 5, 12);
                Assert.Empty(probe.Endings);

                // The first failure after the minute ends it, at most one pause later.
                game.Wait(7);
                Assert.Equal(["error"], probe.Endings);
                Assert.True(UIScreensContainer.Instance.popupError.IsOpened);
                // The first send is told as "Run" and each later one as "Retrying", hence one less
                // than Sends. "RunGetLastResponse " is among the beginnings looked for to prove
                // that a retriable operation never asks for a stored reply.
                Assert.Equal(
                    ["Run: Probe", .. Enumerable.Repeat("Retrying Probe", probe.Sends - 1), "Op failed: Probe op"],
                    Told(game, "Run: ", "Retrying ", "Op failed: ", "RunGetLastResponse ")
                );
            }
        );

    [Fact]
    public void An_operation_that_must_not_repeat_asks_for_its_stored_reply_for_half_a_minute() =>
        OfflineHub.Play(
            (game, _) =>
            {
                Probe probe = new() { Failure = new(FailureKind.ServerError) { Status = 502 } };
                Runner.Run(probe.Operation(isRetriable: false));
                // No wait is needed: the send fails inside Run, and the runner turns to the stored
                // reply in the same call.
                Assert.Equal(1, probe.Fetches);

                game.Wait(29);
                Assert.Empty(probe.Endings);
                // The first fetch that fails after half a minute ends it, at most one pause of 5 s later.
                game.Wait(7);
                // Only the fetch is repeated. Sends must stay at 1, since a second send would
                // carry out the operation twice.
                Assert.Equal((1, "error"), (probe.Sends, probe.Endings.Single()));
                Assert.Equal(
                    ["Run: Probe", "RunGetLastResponse Probe op", "Op failed: Probe op"],
                    Told(game, "Run: ", "Retrying ", "Op failed: ", "RunGetLastResponse ")
                );
            }
        );

    [Theory]
    [InlineData("ServerError", true)]
    [InlineData("Unreadable", true)]
    [InlineData("Maintenance", false)]
    public void A_failure_that_no_retry_would_mend_ends_the_operation_at_once(string kind, bool showsPopup) =>
        OfflineHub.Play(
            (_, _) =>
            {
                // The kind is parsed from text, so a misspelt name in the data throws here instead
                // of testing another failure.
                Probe probe = new() { Failure = new(Enum.Parse<FailureKind>(kind)) { Status = 500 } };
                Runner.Run(probe.Operation(isRetriable: true));

                // Checked without any wait, so an ending that came only after a pause would fail
                // here.
                Assert.Equal((1, "error", false), (probe.Sends, probe.Endings.Single(), Runner.IsOpRunning));
                Assert.Equal(showsPopup, UIScreensContainer.Instance.popupError.IsOpened);
            }
        );

    [Fact]
    public void A_denied_operation_waits_for_a_new_login_and_fails_with_a_message_when_none_comes() =>
        OfflineHub.Play(
            (game, _) =>
            {
                // The second probe has no Failure, so its error ending can come only from the
                // runner turning it away.
                Probe probe = new() { Failure = new(FailureKind.AccessDenied) },
                    meanwhile = new();
                Runner.Run(probe.Operation(isRetriable: false));
                game.Wait(59);
                Assert.Equal((1, true), (probe.Sends, Runner.IsOpRunning));
                Assert.Empty(probe.Endings);

                Runner.Run(meanwhile.Operation(isRetriable: true, name: "InventoryProbe"));
                // The waiting operation still holds the runner: the newcomer gets its error inside
                // Run and is never sent.
                Assert.Equal((0, "error"), (meanwhile.Sends, meanwhile.Endings.Single()));

                // Meanwhile the login goes on trying, as an operation of its own.
                game.Wait(2);
                // At 59 + 2 = 61 s the wait for a login is over. Sends is still 1, because without
                // a new login there is no second try.
                Assert.Equal((1, "error"), (probe.Sends, probe.Endings.Single()));
                Assert.True(UIScreensContainer.Instance.popupError.IsOpened);
            }
        );

    [Fact]
    public void A_second_operation_is_turned_away_and_one_without_an_outcome_times_out() =>
        OfflineHub.Play(
            (game, _) =>
            {
                // Neither probe has a Failure, so the first is sent and then hears nothing, which
                // leaves only the runner's own time limit to end it.
                Probe first = new(),
                    second = new();
                game.ExpectError("[NetSyncController] MANUAL TIMEOUT  30s Probe op");
                Runner.Run(first.Operation(isRetriable: true));
                game.Wait(29);

                Runner.Run(second.Operation(isRetriable: true));
                // Turning the second away must leave the first untouched: it has no ending yet and
                // runs out at its own time, between 29 and 31 s.
                Assert.Equal((0, "error"), (second.Sends, second.Endings.Single()));
                Assert.Empty(first.Endings);

                game.Wait(2);
                Assert.Equal((1, "error"), (first.Sends, first.Endings.Single()));
            }
        );

    [Fact]
    public void A_cancelled_operations_retry_does_not_resend_its_successor() =>
        OfflineHub.Play(
            (game, _) =>
            {
                Probe stuck = new() { Failure = new(FailureKind.RequestFailed) },
                    next = new();
                Runner.Run(stuck.Operation(isRetriable: true));
                // At scale 0 the retry that is already pending cannot come due while 61 s, more
                // than the minute allowed for retries, go by. It is left over for the moment when
                // the scale returns to 1.
                Clock.Scale = 0;
                game.Minimise(TimeSpan.FromSeconds(61));

                // A running operation would turn this one away, so its being sent also shows that
                // the stuck one has ended.
                Runner.Run(next.Operation(isRetriable: true));
                Clock.Scale = 1;
                game.Wait(2);
                // The successor's send gets no answer, so the test itself has to report it done.
                Runner.ReportOperationDone();

                Assert.Equal((1, "error"), (stuck.Sends, stuck.Endings.Single()));
                // Had the leftover retry fired for the current operation, Sends would be 2 here.
                Assert.Equal((1, "success"), (next.Sends, next.Endings.Single()));
            }
        );

    /// <summary>The runner's log lines that begin with one of these, without its tag and what follows a comma.</summary>
    static string[] Told(Game game, params string[] beginnings) =>
        [
            .. game
                .Logged.Select(entry => entry.Message)
                .Where(line => line.StartsWith("[NetSyncController] ", StringComparison.Ordinal))
                .Select(line => line["[NetSyncController] ".Length..].Split(',')[0])
                .Where(line => beginnings.Any(line.StartsWith)),
        ];

    /// <summary>An operation whose every request meets the same failure, or silence.</summary>
    sealed class Probe
    {
        /// <summary>
        /// Null means silence: the request is counted, but the runner hears neither success nor
        /// failure.
        /// </summary>
        public NetworkFailure? Failure { get; init; }
        public int Sends { get; private set; }
        public int Fetches { get; private set; }
        /// <summary>
        /// Every ending is added, so Single() in the tests also proves that an operation did not
        /// end twice.
        /// </summary>
        public List<string> Endings { get; } = [];

        /// <summary>
        /// Only an operation that must not repeat gets a way to fetch its stored reply; a retriable
        /// one has null there and can only be sent again.
        /// </summary>
        public NetworkOperation Operation(bool isRetriable, string name = "Probe") =>
            new(name, Send, isRetriable, () => Endings.Add("success"), () => Endings.Add("error"))
            {
                FetchStoredReply = isRetriable ? null : Fetch,
            };

        void Send()
        {
            // Counted before failing, because the runner handles the failure inside this call and
            // may fetch or end the operation before it returns.
            Sends++;
            Fail();
        }

        void Fetch()
        {
            Fetches++;
            Fail();
        }

        void Fail()
        {
            if (Failure is not null)
                Runner.netClient.Fail(Failure);
        }
    }
}
