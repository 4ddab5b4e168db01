/*
 * Lays out the art files as contact sheets, one picture for each group. The helpers Pictures,
 * Chests and Layers turn paths into nodes, and the local Sheet sizes these, places them in a grid
 * and takes the picture. All sheets use the same stage, so each one clears it first.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>Contact sheets of the pictures under <c>content/art</c>, each in the order of the file names.</summary>
sealed class ArtPage : IGalleryPage
{
    const float SheetWidth = 1500;

    static readonly Color Night = Color.Hex(0x352D85);

    public void Show(Shoot shoot)
    {
        Sheet("icons", 7, Pictures("icons/"));
        Sheet("pieces", 5, [.. Pictures("tokens/"), .. Pictures("fx/"), .. Pictures("stickers/")]);
        Sheet("islands", 3, Pictures("arenas/", "-island"));
        Sheet("grounds", 4, Pictures("arenas/", "-ground"), tallness: 16f / 9);
        Sheet("chests-shut", 4, Chests("-lid"));
        Sheet("chests-open", 4, Chests("-open"));
        Sheet("shop", 3, Pictures("shop/"), tallness: 0.8f);
        Sheet("base", 2, [.. Pictures("base/"), Layers("logo"), Layers("window-icon")]);

        void Sheet(string name, int columns, Node[] items, float tallness = 1)
        {
            // The columns share the sheet's width: the shop's 3 columns give cells of 500 by 400,
            // as its tallness is 0.8. Items take 94% of that, 470 by 376, which leaves a gap
            // between them.
            var cell = new Vector2(1, tallness) * SheetWidth / columns;
            foreach (var item in items)
                item.Size = cell * 0.94f;
            shoot.Clear();
            shoot.Add(new Shade(Night).Fill());
            shoot.Add(new Grid(columns, cell) { CentersLastRow = true }.Holding(items));
            shoot.Picture(name);
        }
    }

    static Node[] Pictures(string folder, string ending = "") =>
        [.. Art.Under(folder).Where(path => path.EndsWith(ending)).Select(path => Layers(path))];

    /// <summary>
    /// Each chest is found by its lid, and the body's path is derived from it: a path ending in
    /// "-lid" is paired with the same path ending in "-body".
    /// </summary>
    static Node[] Chests(string lid) =>
        [
            .. Art.Under("chests/")
                .Where(path => path.EndsWith(lid))
                .Select(path => Layers(path.Replace(lid, "-body"), path)),
        ];

    /// <summary>
    /// Every picture fills the same node, so several paths lie on top of each other in the order
    /// given.
    /// </summary>
    static Node Layers(params string[] paths) => new([.. paths.Select(path => new Picture(Art.Get(path)).Fill().Node)]);
}
