using System.Collections.Specialized;
using System.Globalization;
using System.Net;
using System.Text;
using System.Web;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server;

/// <summary>A request that has reached its route. Asking it for something that it lacks rejects it.</summary>
sealed class Call(Route route, HttpRequest request, string[] segments, byte[] body, Login? login)
{
    /// <summary>Far more than any request of the game needs.</summary>
    public const int MaxBodyBytes = 32 * 1024;

    NameValueCollection? form;

    /// <summary>The parts of the path that follow the route's own.</summary>
    public string[] Segments => segments;

    public string Segment => segments[0];

    public byte[] Body => body;
    public Login Login => login ?? throw new InvalidOperationException("A public route cannot ask who calls it.");

    // Not the request's own form reader, which refuses the NULs that a chest decision holds.
    NameValueCollection Form => form ??= HttpUtility.ParseQueryString(Encoding.UTF8.GetString(body));

    public static int Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw RejectedException.BadRequest();

    public string Header(string name) => $"{request.Headers[name]}";

    /// <summary>Where the request came from; none when the connection does not say.</summary>
    public IPAddress? Address => request.HttpContext.Connection.RemoteIpAddress;

    public bool HasField(int position) => Form[route.Fields[position]] is not null;

    /// <summary>A form field, by its position among the route's.</summary>
    public string Field(int position, int maxLength = MaxBodyBytes) =>
        Form.GetValues(route.Fields[position]) is [var value] && value.Length <= maxLength
            ? value
            : throw RejectedException.BadRequest();
}
