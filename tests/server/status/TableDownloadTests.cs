namespace Velmora.Server.Tests;

/// <summary>Counts what the whole process allocates, so it runs while no other test does.</summary>
[Collection(nameof(TableDownloadTests))]
[CollectionDefinition(nameof(TableDownloadTests), DisableParallelization = true)]
public sealed class TableDownloadTests : ServerTest
{
    [Fact]
    public async Task The_tables_are_built_once_however_many_clients_download_them()
    {
        const int Downloads = 40;
        var client = Stranger();
        int size = (await client.Ask(PlayerRoutes.MetaPackage, "default")).Ok().Body.Length;

        long before = GC.GetTotalAllocatedBytes(precise: true);
        for (int n = 0; n < Downloads; n++)
            (await client.Ask(PlayerRoutes.MetaPackage, "default")).Ok();
        long perDownload = (GC.GetTotalAllocatedBytes(precise: true) - before) / Downloads;

        // Receiving the body costs the client about twice its size; building it again costs the server ten times more.
        Assert.InRange(perDownload, size / 2, 3 * size);
    }
}
