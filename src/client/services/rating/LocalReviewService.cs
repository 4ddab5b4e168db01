namespace Velmora.Client;

/// <summary>Stands in for a store's review window, and shows nothing. Each step answers a frame later, with an error or null.</summary>
static class LocalReviewService
{
    public static void RequestFlow(Action<string?> onDone) =>
        Answer("requested", ServiceSettings.Current.ReviewRequestFails, onDone);

    public static void LaunchFlow(Action<string?> onDone) =>
        Answer("launched", ServiceSettings.Current.ReviewLaunchFails, onDone);

    static void Answer(string step, bool fails, Action<string?> onDone)
    {
        Log.Info($"[Review] A review was {step}. There is no store, so nothing is shown.");
        Stage.Current.Post(() => onDone(fails ? "SetToFail" : null));
    }
}
