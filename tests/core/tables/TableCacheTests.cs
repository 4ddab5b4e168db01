/*
 * Runs the table cache against a real folder: first start, update, damage and recovery. Each test
 * has its own instance with a fresh temporary directory, and Start loads the cache into the global
 * Meta while collecting the reported rejections. Tests therefore call Start once to fill the
 * cache, alter its files, and call it again to see which version wins. The base class keeps them
 * from running beside others and reloads the shipped tables afterwards.
 */
namespace Velmora.Tests;

public sealed class TableCacheTests : ReloadsTables
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("velmora-");
    readonly MetaCSVManager cache;
    readonly List<Exception> rejections = [];

    public TableCacheTests() => cache = new(data.FullName);

    /// <summary>
    /// Removes the folder, then lets the base class put the shipped tables back, without which
    /// later tests would see these ones.
    /// </summary>
    public override void Dispose()
    {
        data.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void The_first_start_unpacks_the_built_in_package_and_the_second_reads_only_the_cache()
    {
        Assert.Equal(BuiltIn.Version, Start());
        Assert.Equal(36, Directory.GetFiles(cache.FolderPath, "*.csv").Length);

        // This version exists only in the cache, so getting it back shows that the built-in
        // package was not read again.
        cache.RewriteFiles(TablePackage.Parse("<<config>>\nhead\nVersion\tcached\n"));

        Assert.Equal("cached", Start());
        // Having no cache yet is no fault of one.
        Assert.Empty(rejections);
    }

    [Fact]
    public void An_update_without_texts_changes_a_price_and_the_version_and_keeps_the_texts()
    {
        Start();
        // The config table now occurs twice in the text, and the appended rows are the ones that
        // must win.
        var update = $"{BuiltIn.WithoutTexts()}<<config>>\nhead\nVersion\tnewer\n\n<<shopcards>>\nhead\n1\t777";
        // Makes sure the update does not bring the title along, so that finding it afterwards
        // proves it was kept.
        Assert.DoesNotContain("Meadow Keep", update);

        Assert.Equal("newer", cache.Install(TablePackage.Parse(update)));

        Assert.Equal("newer", Start());
        Assert.Equal(777, Meta.ShopCardCostGold[CardRarity.Common]);
        Assert.Equal("Meadow Keep", Meta.ArenaLevel[1].Title);
    }

    [Fact]
    public void A_bad_number_in_the_cache_is_reported_with_its_place_and_the_built_in_package_returns()
    {
        Start();
        string heroes = string.Join('\n', [.. BuiltIn["heroes"].Take(4), "9\tnine\t7a\t1\t1"]);
        cache.RewriteFiles(TablePackage.Parse($"<<heroes>>\n{heroes}\n"));
        const string Place = "Int parse error at line 5, heroes.csv";
        const string Cause = "Int can't be parsed '7a' ar Idx: 2";

        // Has to be asked before Start, which replaces the faulty cache.
        Assert.Equal(new() { ["heroes"] = $"{Place}\n{Cause}" }, cache.CheckConsistency());
        Assert.Equal(BuiltIn.Version, Start());

        // Three exceptions are nested: the cache set aside, then the place of the fault, then its
        // cause.
        var rejection = Assert.IsType<CacheSetAsideException>(rejections[^1]).InnerException!;
        Assert.Equal((Place, Cause), (rejection.Message, rejection.InnerException?.Message));
        Assert.Equal(53, Meta.Hero.Count);
        Assert.Empty(cache.CheckConsistency());
        Assert.Equal("Meadow Keep", Meta.ArenaLevel[1].Title);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("changed in place")]
    [InlineData("without digests")]
    public void A_cache_that_is_not_as_it_was_written_is_set_aside_whole_and_the_built_in_package_returns(string damage)
    {
        Start();
        cache.RewriteFiles(TablePackage.Parse("<<config>>\nhead\nVersion\tcached\n"));
        string texts = FileOf("textingtranslations");
        string[] lines = File.ReadAllLines(texts);
        // Drops the last line. The next case swaps the last character for a different one, so the
        // length stays the same and only the content can give the change away.
        if (damage == "cut short")
            File.WriteAllLines(texts, lines[..^1]);
        else if (damage == "changed in place")
            File.WriteAllLines(texts, [.. lines[..^1], lines[^1][..^1] + (lines[^1][^1] == 'a' ? 'b' : 'a')]);
        else
            File.Delete(Path.Combine(cache.FolderPath, "digests.txt"));

        Assert.Equal(BuiltIn.Version, Start());

        Assert.IsType<CacheSetAsideException>(rejections[^1]);
        // The whole folder is kept under a new name, not just the file that was damaged.
        Assert.True(File.Exists(Path.Combine($"{cache.FolderPath}.damaged", "textingtranslations.csv")));
        Assert.Equal(BuiltIn.Version, Start());
        // The damage alone: the cache that took its place is read as it was written.
        Assert.Single(rejections);
    }

    [Fact]
    public void A_cache_without_a_version_is_replaced()
    {
        Start();
        File.WriteAllText(FileOf("config"), "");

        Assert.Equal(BuiltIn.Version, Start());
    }

    [Fact]
    public void An_update_that_cannot_be_finished_keeps_the_old_version()
    {
        Start();
        // A directory with the file's name makes writing that table fail, after the update itself
        // has parsed.
        Directory.CreateDirectory(FileOf("blocked"));
        var update = TablePackage.Parse("<<config>>\nhead\nVersion\tnewer\n\n<<blocked>>\nhead");

        // Covers both IOException and UnauthorizedAccessException, as systems differ in what they
        // throw here.
        Assert.ThrowsAny<SystemException>(() => cache.Install(update));

        Assert.Equal(BuiltIn.Version, Start());
    }

    [Theory]
    [InlineData("../x")]
    [InlineData(@"..\x")]
    [InlineData("..")]
    [InlineData("c:x")]
    [InlineData("x\0")]
    public void A_table_whose_name_is_a_path_is_dropped_whole(string name)
    {
        // The rejected table takes its rows with it up to the blank line, even the one that looks
        // like a heading. The search covers the whole temporary folder, so a file written outside
        // the cache's own folder but within it would be found.
        cache.RewriteFiles(TablePackage.Parse($"<<{name}>>\n<<inner>>\nrow\n\n<<kept>>\nrow"));

        Assert.Equal([FileOf("kept")], Directory.GetFiles(data.FullName, "*.csv", SearchOption.AllDirectories));
    }

    string Start() => cache.LoadLocal(rejections.Add);

    string FileOf(string table) => Path.Combine(cache.FolderPath, $"{table}.csv");
}
