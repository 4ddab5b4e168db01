namespace Velmora.Client;

/// <summary>Keeps the design tables in step with the server: the device's own at first, a download when they differ.</summary>
sealed class PlayerMetaController(PlayerNetController account)
{
    const string LastLocalVersionKey = "META_LAST_LOCAL_VERSION";

    /// <summary>"No space left" on Unix, and the two ways in which Windows says it.</summary>
    static readonly int[] DiskFullCodes = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    readonly AccountTimer retryTimer = new();
    string loadedMetaVersion = "";

    /// <summary>The cache is gone, and with it the texts that an ordinary update leaves in place.</summary>
    bool needToLoadFullMetaFromServer;

    /// <summary>The design tables and texts have been loaded, for the first time or anew.</summary>
    public static event Action? OnMetaLoaded;

    /// <summary>The tables are loaded, and are neither being replaced nor possibly stale.</summary>
    public bool IsMetaLoaded { get; set; }

    static MetaCSVManager Cache => new(App.DataFolder);

    static NetSyncController Runner => NetworkController.Instance.netSyncController;

    public static bool IsDiskFull(Exception error) =>
        error is IOException
        && (
            DiskFullCodes.Contains(error.HResult)
            || error.Message.Contains("disk full", StringComparison.OrdinalIgnoreCase)
        );

    public void LoadMetaLocal()
    {
        try
        {
            // Updates come without texts, so a new build must not keep the old build's cache.
            string build = $"{App.Version} {TablePackage.ReadBuiltIn().Version}";
            // A first start has nothing to remove.
            if (PreferenceStore.GetString(LastLocalVersionKey) != build && Directory.Exists(Cache.FolderPath))
            {
                Log.Warning("REMOVING LOCAL META");
                RemoveLoadedMetaFiles();
            }
            bool wasSetAside = false;
            string version = Cache.LoadLocal(error =>
            {
                wasSetAside = error is CacheSetAsideException;
                if (wasSetAside)
                    Log.Warning($"Unpacking the built-in tables: {error.Message}");
                else
                    Log.Info($"Unpacking the built-in tables: {error.Message}");
            });
            Log.Info($"onMetaLoadedLocal {version}");
            PreferenceStore.SetString(LastLocalVersionKey, build);
            PreferenceStore.Save();
            MetaLoaded(version);
            // The built-in tables serve until the server's have been fetched again, whole.
            needToLoadFullMetaFromServer = wasSetAside;
        }
        catch (Exception error)
        {
            Discard(error);
        }
    }

    /// <summary>A server that names no version is content with any.</summary>
    public bool NeedsUpdateTo(string serverVersion)
    {
        if (!IsMetaLoaded)
            return true;
        if (serverVersion.Length == 0 || serverVersion == loadedMetaVersion)
            return false;
        Log.Warning($"Meta versions not match {loadedMetaVersion} != {serverVersion}");
        return true;
    }

    /// <summary>
    /// Downloads the version that the player record names, trying until it has loaded. When that goes on, the player is
    /// told that the server is not answering, with a retry at hand.
    /// </summary>
    public void MetaUpdateFromServer(Action onUpdated)
    {
        retryTimer.Stop();
        if (!account.playerAuth.isAuthorized)
            return;

        IsMetaLoaded = false;
        string version = account.player!.MetaVersion is not "" and var named ? named : PlayerRoutes.DefaultMetaVersion;
        Log.Info($"MetaUpdateFromServer {version} full={needToLoadFullMetaFromServer}");
        Runner.Run(
            new(
                "MetaServerUpdateSpecific",
                () =>
                {
                    bool withTexts = needToLoadFullMetaFromServer;
                    account.playerClient.MetaServerUpdateSpecific(
                        version,
                        withTexts,
                        package => Install(package, withTexts, onUpdated)
                    );
                },
                isRetriable: true,
                onError: Failed,
                onErrorLogOnly: true
            )
        );

        void Failed()
        {
            retryTimer.Retry(() => MetaUpdateFromServer(onUpdated));
            if (retryTimer.MustTell)
                PingController.Instance.ReportStuck(this, account.IsKeptOut ? null : RetryNow);
        }

        void RetryNow()
        {
            retryTimer.Succeeded();
            MetaUpdateFromServer(onUpdated);
        }
    }

    static void RemoveLoadedMetaFiles()
    {
        var cache = Cache;
        Log.Warning($"REMOVING LOCAL META AT {cache.FolderPath}");
        try
        {
            cache.Delete();
            Log.Info("REMOVED!");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Exception(error);
        }
    }

    void Install(TablePackage package, bool withTexts, Action onUpdated)
    {
        string version;
        try
        {
            // Read first: what is no package has no version, and would leave the old cache to pass for the new one.
            version = package.Version;
            Cache.Install(package);
        }
        catch (Exception error)
        {
            Runner.ReportOperationFailed("Meta parse exception", error.Message, silent: false);
            Discard(error);
            return;
        }

        Log.Info($"onMetaServerUpdated {version} {withTexts}");
        Runner.ReportOperationDone();
        retryTimer.Succeeded();
        PingController.Instance.ReportStuck(this, null);
        MetaLoaded(version);
        if (account.playerAuth.isAuthorized)
            onUpdated();
    }

    void MetaLoaded(string version)
    {
        (loadedMetaVersion, IsMetaLoaded, needToLoadFullMetaFromServer) = (version, true, false);
        Log.Guard(OnMetaLoaded);
    }

    /// <summary>
    /// A load that failed part of the way leaves no tables and no texts. The built-in ones take their place in memory
    /// only, so that every screen still speaks the player's language, while the tables count as not loaded until the
    /// server's are written whole.
    /// </summary>
    static void KeepBuiltInInMemory()
    {
        if (Meta.IsLoaded)
            return;
        Meta.EnsureLoaded();
        Log.Guard(OnMetaLoaded);
    }

    void Discard(Exception error)
    {
        Log.Error($"The tables could not be loaded: {error.Message}");
        needToLoadFullMetaFromServer = true;
        RemoveLoadedMetaFiles();
        KeepBuiltInInMemory();
        if (!IsDiskFull(error))
            return;
        Log.Error("Disk is full");
        // Only the player can help, and would not see the popup beneath the loading screen.
        LoadingScreenController.Instance.StartHiding();
        UIScreensContainer.Instance.popupDiskFull.Show();
    }
}
