namespace Velmora.Client;

/// <summary>The content that ships inside the client.</summary>
static class BuiltIn
{
    public static readonly Assets Files = new(typeof(BuiltIn).Assembly);
}
