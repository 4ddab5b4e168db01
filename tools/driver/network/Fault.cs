namespace Velmora.Tools;

/// <summary>What a <see cref="FaultyProxy"/> can do to one request.</summary>
public enum Fault
{
    None,

    /// <summary>The server never sees it, and the client waits in vain.</summary>
    DropRequest,

    /// <summary>The server acts, and the client waits in vain.</summary>
    DropReply,

    /// <summary>It reaches the server after <see cref="FaultyProxy.Delay"/>, even if the client has given up by then.</summary>
    DelayRequest,
    DelayReply,

    /// <summary>The connection breaks before the server sees it.</summary>
    CutRequest,

    /// <summary>The server acts, and the connection breaks halfway through its reply.</summary>
    CutReply,

    /// <summary>Its body arrives as noise.</summary>
    CorruptRequest,

    /// <summary>The server acts, and the body of its reply arrives as noise.</summary>
    CorruptReply,
}
