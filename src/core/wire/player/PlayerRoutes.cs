namespace Velmora;

/// <summary>
/// The requests about accounts, players and the server itself. Each is answered with a <see cref="PlayerInfo"/> unless
/// it says otherwise, and refused with a <see cref="PlayerRefusal"/>. Spellings and trailing slashes are part of the wire.
/// </summary>
public static class PlayerRoutes
{
    /// <summary>After the version in <see cref="MetaPackage"/>: leave the text tables out.</summary>
    public const string WithoutTexts = "-no-texting";

    /// <summary>The version that stands for whichever tables the server has.</summary>
    public const string DefaultMetaVersion = "default";

    static readonly string[] AppleProof = ["playerID", "publicKeyURL", "sigature", "timestamp", "salt"];
    static readonly string[] QuickSDKProof = ["uid", "username", "userToken"];

    /// <summary>A <see cref="Velmora.ServerInfo"/>, also during maintenance.</summary>
    public static readonly Route Ping = new("/ping-status") { IsGet = true, IsPublic = true };

    /// <inheritdoc cref="Ping"/>
    public static readonly Route ServerInfo = new("/serverinfo") { IsGet = true, IsPublic = true };

    /// <summary>The <see cref="TablePackage"/> of the version in the path.</summary>
    public static readonly Route MetaPackage = new("/meta-packed/")
    {
        IsGet = true,
        IsPublic = true,
        IsWeb = true,
        Segments = 1,
    };

    /// <summary>The number of events stored from an <see cref="EventLogBatch"/>. Its "id" is the login credential.</summary>
    public static readonly Route EventsLog = new("/events/log/new", "id", "events") { IsPublic = true };

    /// <summary>
    /// Its "creation" is an id that the client chose, so that a creation sent again makes no second account. Its
    /// "server" is the <see cref="ServerInfo.ServerId"/> of the server meant, which another one refuses. Older clients
    /// send neither.
    /// </summary>
    public static readonly Route AccountCreate = new("/account/create/", "display_name", "pplat", "creation", "server")
    {
        IsPublic = true,
    };

    /// <summary>Its "server", as the creation's, is sent by newer clients only.</summary>
    public static readonly Route AccountAuthorize = new("/account/authorize/", "id", "server") { IsPublic = true };

    // These three carry a SignInCode.
    public static readonly Route GoogleAuthorizeByCode = new("/account/google/auth-auth-code/", "servercode")
    {
        IsPublic = true,
    };
    public static readonly Route GoogleBindByCode = new("/account/google/bind-auth-code/", "servercode");
    public static readonly Route GoogleUnbindByCode = new("/account/google/unbind-auth-code/", "servercode");

    public static readonly Route GoogleAuthorize = new("/account/google/auth/", "token") { IsPublic = true };
    public static readonly Route GoogleBind = new("/account/google/bind/", "token");
    public static readonly Route GoogleUnbind = new("/account/google/unbind/", "token");
    public static readonly Route AppleAuthorize = new("/account/apple/auth", AppleProof) { IsPublic = true };
    public static readonly Route AppleBind = new("/account/apple/bind", AppleProof);
    public static readonly Route AppleUnbind = new("/account/apple/unbind", AppleProof);
    public static readonly Route QuickSDKAuthorize = new("/account/quicksdk/authorize", QuickSDKProof)
    {
        IsPublic = true,
    };
    public static readonly Route QuickSDKBind = new("/account/quicksdk/bind", QuickSDKProof);
    public static readonly Route QuickSDKUnbind = new("/account/quicksdk/unbind", QuickSDKProof);

    public static readonly Route Info = new("/player/info") { IsGet = true };
    public static readonly Route ChangeName = new("/player/changename/", "new_name");
    public static readonly Route TutorialStagePassed = new("/player/stageit/");
    public static readonly Route CustomData = new("/player/custom/", "custom");
    public static readonly Route AppsFlyerId = new("/player/appsflyer/bind", "id");
    public static readonly Route AdvertiserId = new("/player/advertiser_id/bind", "id");

    /// <summary>A <see cref="FightLogRecordsList"/>.</summary>
    public static readonly Route FightLog = new("/player/fightlog") { IsGet = true };

    /// <summary>
    /// The <see cref="FightLogReplay"/> of the fight in the path: its JSON, then its start state from
    /// <see cref="InventoryHeaders.SplitPoint"/> on.
    /// </summary>
    public static readonly Route FightReplay = new("/player/fightreplay/") { IsGet = true, Segments = 1 };

    /// <summary>An array of <see cref="PlayerBriefRecord"/>.</summary>
    public static readonly Route TopRanked = new("/player/toprankedglobal") { IsGet = true };

    /// <summary>The <see cref="PlayerFullRecord"/> of the public id in the path.</summary>
    public static readonly Route PublicRecord = new("/player/publicrecord/") { IsGet = true, Segments = 1 };
}
