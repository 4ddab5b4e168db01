namespace Velmora.Server;

/// <summary>The design tables as clients download them.</summary>
public sealed class PublishedTables
{
    readonly Lock building = new();

    /// <summary>The bodies of one version, with texts and without: each is built once, as it is first asked for.</summary>
    (string Version, Reply?[] Bodies) built = ("", new Reply?[2]);

    internal PublishedTables() { }

    /// <summary>Setting another makes every client download the same tables again under that name.</summary>
    public string Version { get; set; } = Meta.Version;

    internal void AddTo(Router router) => router.Add(PlayerRoutes.MetaPackage, call => Package(call.Segment));

    Reply Package(string asked)
    {
        string version = Version;
        bool withTexts = !asked.EndsWith(PlayerRoutes.WithoutTexts, StringComparison.Ordinal);
        string name = withTexts ? asked : asked[..^PlayerRoutes.WithoutTexts.Length];
        if (name != version && name != PlayerRoutes.DefaultMetaVersion)
            return Reply.NotFound;
        lock (building)
        {
            if (built.Version != version)
                built = (version, new Reply?[2]);
            return built.Bodies[withTexts ? 1 : 0] ??= Build(version, withTexts);
        }
    }

    static Reply Build(string version, bool withTexts)
    {
        var package = TablePackage.ReadBuiltIn();
        return Reply.Text($"{(withTexts ? package : package.WithoutTexts())}".Replace(package.Version, version));
    }
}
