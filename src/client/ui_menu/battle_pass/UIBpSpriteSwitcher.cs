namespace Velmora.Client;

/// <summary>
/// Dresses the picture on its node for the season. A file of the same name under <c>content/art/seasons/N</c> stands in
/// for it from season N on, until a later season has its own.
/// </summary>
/// <param name="art">The usual picture's path.</param>
sealed class UIBpSpriteSwitcher(string art) : Component
{
    public static string PathFor(string art, int season) =>
        Enumerable
            .Range(1, Math.Max(season, 0))
            .Select(each => $"seasons/{each}/{Path.GetFileName(art)}")
            .LastOrDefault(Art.Has, art);

    protected override void OnAttach() => Node.With(new InventoryWatcher("BattlePass", Switch));

    protected override void OnEnable() => Switch();

    void Switch() =>
        Node.Get<Picture>()!.Sprite = Art.Get(PathFor(art, MetaController.Instance.inventory.BattlePass.Season));
}
