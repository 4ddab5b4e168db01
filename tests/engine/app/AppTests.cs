/*
 * Checks that App.OpenWebAddress hands an https address to the host, while file, path and command
 * strings open nothing and log one error.
 */
namespace Velmora.Engine.Tests;

public sealed class AppTests : StageTest
{
    [Theory]
    [InlineData("file:///bin/sh")]
    [InlineData("/bin/sh")]
    [InlineData("cmd:/c calc")]
    public void Only_web_addresses_are_opened(string address)
    {
        Host.Step();
        App.OpenWebAddress("https://example.org/terms");
        App.OpenWebAddress(address);

        Assert.Equal([new Uri("https://example.org/terms")], Host.OpenedAddresses);
        ExpectError("not a web address");
    }
}
