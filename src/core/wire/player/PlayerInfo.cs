namespace Velmora;

/// <summary>The player's own account, as every account reply carries it.</summary>
public sealed record PlayerInfo
{
    const string Digits = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    const string Mask = "***";

    /// <summary>The login credential: a secret.</summary>
    public string PlayerId { get; set; } = "";

    /// <summary>Authorises the requests of one login: a secret.</summary>
    public string UID { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public TutorialStage Stage { get; set; }
    public int NameChangesLeft { get; set; }

    /// <summary>Kept by the server for the client, unread.</summary>
    public string CustomData { get; set; } = "";

    /// <summary>A decimal number that others may see.</summary>
    public string PublicId { get; set; } = "";
    public bool IsGoogleBinded { get; set; }
    public bool IsAppleBinded { get; set; }
    public bool IsQuickSDKBinded { get; set; }
    public string QuickSDKUsername { get; set; } = "";
    public bool IsAppsFlyerBinded { get; set; }
    public bool IsAdvertiserIdBinded { get; set; }

    /// <summary>The version of the design tables that the server uses.</summary>
    public string MetaVersion { get; set; } = "";

    /// <summary>The public id as players see it: "#" and the number in base 36, or "#" alone when there is none.</summary>
    public string PublicIdLettered => long.TryParse(PublicId, out var id) && id >= 0 ? $"#{Base36(id)}" : "#";

    public static PlayerInfo FromJSON(string json) => WireJson.Read<PlayerInfo>(json);

    public string GetJSON() => WireJson.Write(this);

    public PlayerInfo Copy() => this with { };

    /// <summary>Safe to log: both secrets are masked.</summary>
    public override string ToString() => (this with { PlayerId = Mask, UID = Mask }).GetJSON();

    static string Base36(long number) => (number >= 36 ? Base36(number / 36) : "") + Digits[(int)(number % 36)];
}
