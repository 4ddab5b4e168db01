namespace Velmora.Server;

/// <summary>One running game's access to an account. Not a record, so that logging it prints no secret.</summary>
sealed class Login(long accountId, string credential)
{
    public long AccountId => accountId;

    /// <summary>The one that it came with. Every player record must repeat it, since the client stores what it is sent.</summary>
    public string Credential => credential;

    public string Uid { get; } = Secrets.New();

    /// <summary>A timestamp of the elapsed clock, changed only by <see cref="Logins"/>, under its lock.</summary>
    public long LastUsed { get; set; }
}
