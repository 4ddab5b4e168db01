using System.Text.Json;

namespace Velmora;

/// <summary>A client's build number on each platform, or the lowest that a server accepts.</summary>
public sealed record ClientVersion(int android, int ios)
{
    /// <summary>What a server says that takes any client.</summary>
    public const string Undefined = "_undefined_";

    public static ClientVersion Current { get; } = new(150, 150);

    /// <summary>Only the first number counts. A text that cannot be read is not satisfied.</summary>
    public bool Satisfies(string required)
    {
        try
        {
            return required == Undefined
                || (WireJson.Read<ClientVersion>(required).android is >= 1 and var lowest && android >= lowest);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public override string ToString() => WireJson.Write(this);
}
