namespace Velmora.Client;

/// <summary>Fetches the device's advertising id, which a desktop has only if a setting gives it one.</summary>
static class AdvertisingIdController
{
    /// <summary>Always answers, in the next frame; with an empty id when there is none.</summary>
    public static void GetAdvertisingId(Action<string> onGotId) =>
        Stage.Current.Post(() =>
        {
            string id = ServiceSettings.Current.AdvertisingId;
            if (id is "")
                Log.Info("[AdvertisingId] Not supported");
            onGotId(id);
        });
}
