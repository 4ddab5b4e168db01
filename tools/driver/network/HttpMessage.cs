using System.Text;

namespace Velmora.Tools;

/// <summary>A request or a reply as it crossed the wire.</summary>
/// <param name="Head">Its first line and its headers.</param>
public sealed record HttpMessage(IReadOnlyList<string> Head, byte[] Body)
{
    /// <summary>Of a request: as it was sent, escapes and all.</summary>
    public string Path => Head[0].Split(' ')[1];

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Of a reply.</summary>
    public int Status => int.Parse(Head[0].Split(' ')[1]);

    internal byte[] Bytes => [.. Encoding.Latin1.GetBytes(string.Join("\r\n", Head) + "\r\n\r\n"), .. Body];

    /// <summary>Null when it is absent.</summary>
    public string? Header(string name) =>
        Head.Skip(1).FirstOrDefault(line => IsNamed(line, name))?[(name.Length + 1)..].Trim();

    /// <summary>Header names are the same in any case.</summary>
    static bool IsNamed(string line, string name) => line.StartsWith(name + ":", StringComparison.OrdinalIgnoreCase);

    /// <summary>A reply with headers such as "Retry-After: 20".</summary>
    public static HttpMessage Reply(int status, string body, params IEnumerable<string> headers) =>
        new([$"HTTP/1.1 {status} Canned", .. headers], Encoding.UTF8.GetBytes(body));

    /// <param name="stream">Buffered, as the head is read byte by byte.</param>
    /// <param name="isReply">Without a length its body runs to the end of the stream, where a request has none.</param>
    internal static async Task<HttpMessage> Read(Stream stream, bool isReply = false)
    {
        StringBuilder head = new();
        byte[] next = new byte[1];
        while (head is not [.., '\r', '\n', '\r', '\n'])
        {
            await stream.ReadExactlyAsync(next);
            head.Append((char)next[0]);
        }

        HttpMessage message = new(head.ToString().TrimEnd().Split("\r\n"), []);
        if (message.Header("Content-Length") is { } length)
        {
            message = message with { Body = new byte[int.Parse(length)] };
            await stream.ReadExactlyAsync(message.Body);
        }
        // A stream of events has no end, so only its opening can be spoilt.
        else if (isReply && message.Header("Content-Type") != "text/event-stream")
        {
            using MemoryStream rest = new();
            await stream.CopyToAsync(rest);
            message = message with { Body = rest.ToArray() };
        }
        return message;
    }

    /// <summary>The same request in HTTP/1.0, whose reply is never sent in chunks.</summary>
    internal HttpMessage Unchunked() => this with { Head = [Head[0].Replace("HTTP/1.1", "HTTP/1.0"), .. Head.Skip(1)] };

    /// <summary>The same reply, with its length stated, as the last on its connection.</summary>
    internal HttpMessage Final() =>
        this with
        {
            Head =
            [
                .. Head.Where(line => !IsNamed(line, "Content-Length") && !IsNamed(line, "Connection")),
                $"Content-Length: {Body.Length}",
                "Connection: close",
            ],
        };

    internal HttpMessage Corrupted(Random noise)
    {
        byte[] body = new byte[Body.Length];
        noise.NextBytes(body);
        return this with { Body = body };
    }
}
