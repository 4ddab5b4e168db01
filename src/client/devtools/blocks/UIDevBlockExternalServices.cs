/*
 * Gives developers buttons that reset the review request, send a test event and clear the
 * analytics' stored data. The analytics instance is looked up at the press, not when the buttons
 * are built.
 */
namespace Velmora.Client;

/// <summary>The place for the outside services' tools.</summary>
sealed class UIDevBlockExternalServices() : UIDevBlock("External services")
{
    static AnalyticsController Analytics => AnalyticsController.Instance;

    protected override Node[] Lines() =>
        [
            InertLine("Unlink sign-in", "Reset ids"),
            Line(Command("Ask for a review again", RateGameController.Reset)),
            Line(
                Command("Send a test event", () => Analytics.TestEvent()),
                Command("Forget the milestones", () => Analytics.ClearDataPrefs())
            ),
        ];
}
