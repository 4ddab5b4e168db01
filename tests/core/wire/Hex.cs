namespace Velmora.Tests;

/// <summary>Lets a test spell bytes as hexadecimal pairs, with bars between the fields.</summary>
static class Hex
{
    public static byte[] Bytes(string text) => Convert.FromHexString(text.Replace(" ", "").Replace("|", ""));

    public static Inventory Decode(string text) => new(Bytes(text));
}
