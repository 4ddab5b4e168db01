/*
 * Checks how a package text is split into named tables and that writing it out and parsing it
 * again keeps them.
 */
namespace Velmora.Tests;

public sealed class TablePackageTests
{
    /// <summary>
    /// In the third case no empty line precedes &lt;&lt;b&gt;&gt;, so it is a row of a. In the
    /// fourth, a trailing space or an inner bracket spoils a name.
    /// </summary>
    [Theory]
    [InlineData("<<a>>\nx\n\n<<b>>\ny", "a=x b=y")]
    [InlineData("\uFEFF<<a>>\r\nx\r\n\r\n<<b>>\ry\r", "a=x b=y")]
    [InlineData("<<a>>\nx\n<<b>>\ny", "a=x,<<b>>,y")]
    [InlineData("before\n<<a>>\n\nbetween\n<<>>\n<<b>> \n<<c>d>>", "a=")]
    [InlineData("<<a>>\nx\n\n<<a>>\ny", "a=y")]
    public void A_table_runs_from_its_name_to_the_next_empty_line(string text, string expected)
    {
        var package = TablePackage.Parse(text);

        Assert.Equal(expected, Describe(package));
        Assert.Equal(expected, Describe(TablePackage.Parse(package.ToString())));
    }

    [Fact]
    public void The_version_carries_a_hash_and_is_fit_for_a_url_path()
    {
        Assert.Matches("^[0-9A-Za-z.]+-[0-9a-f]{10}$", Meta.Version);
        Assert.Equal(Meta.Version, TablePackage.ReadBuiltIn().WithoutTexts().Version);
    }

    static string Describe(TablePackage package) =>
        string.Join(' ', package.TableNames.Select(name => $"{name}={string.Join(',', package[name])}"));
}
