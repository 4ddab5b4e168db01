namespace Velmora.Tests;

/// <summary>The base of tests that load other tables. They run alone, and put the shipped ones back.</summary>
[Collection(nameof(ReloadsTables))]
[CollectionDefinition(nameof(ReloadsTables), DisableParallelization = true)]
public abstract class ReloadsTables : IDisposable
{
    protected static readonly TablePackage BuiltIn = TablePackage.ReadBuiltIn();

    /// <summary>Loads the shipped package with rows added at the end of some tables.</summary>
    protected static void LoadWith(params (string Table, string Row)[] additions) =>
        Meta.Real(
            new MetaCSVLoader(table =>
                [.. BuiltIn[table], .. additions.Where(added => added.Table == table).Select(added => added.Row)]
            )
        );

    public virtual void Dispose()
    {
        Texting.SetErrorHandler(Texting.DefaultErrorHandler);
        LoadWith();
    }
}
