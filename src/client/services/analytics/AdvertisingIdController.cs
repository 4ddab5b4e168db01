namespace Velmora.Client;

/// <summary>Fetches the device's advertising id, which a desktop has only if a setting gives it one.</summary>
static class AdvertisingIdController
{
    /// <summary>Always answers, in the next frame; with an empty id when there is none.</summary>
    public static void GetAdvertisingId(Action<string> onGotId)
    {
        Log.Info("[AdvertisingId] Init");
        Log.Info("[AdvertisingId] GetAdvertisingId");
        Stage.Current.Post(() =>
        {
            string id = ServiceSettings.Current.AdvertisingId;
            // An id from the settings is one that the player lets us track by; without one there is nothing to ask.
            var (isTrackingEnabled, error) = id is "" ? (false, "Not supported") : (true, "");
            Log.Info($"[AdvertisingId] advertisingId {id} {isTrackingEnabled} {error}");
            onGotId(id);
        });
    }
}
