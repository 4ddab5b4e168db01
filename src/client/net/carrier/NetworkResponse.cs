using System.Net.Http.Headers;
using System.Text;

namespace Velmora.Client;

/// <summary>A whole reply of the server.</summary>
sealed class NetworkResponse(int status, HttpHeaders headers, byte[] body, TimeSpan latency)
{
    public int Status => status;
    public byte[] Body => body;
    public string Text => Encoding.UTF8.GetString(body);

    /// <summary>From the send to the last byte; waiting for the next frame does not count.</summary>
    public TimeSpan Latency => latency;

    /// <summary>The header's lines in the order of their arrival; none when it is absent.</summary>
    public IReadOnlyList<string> Header(string name) =>
        headers.NonValidated.TryGetValues(name, out var values) ? [.. values] : [];

    /// <summary>The header's first value; null when it is absent.</summary>
    /// <exception cref="FormatException">It is no number.</exception>
    public int? Number(string name) => Header(name) is [var first, ..] ? int.Parse(first) : null;
}
