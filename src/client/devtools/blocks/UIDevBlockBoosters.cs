/*
 * Logs the inventory's boosts, as they stand when Print is pressed, in one line of key and value
 * pairs; with no boosts only the heading appears.
 */
namespace Velmora.Client;

/// <summary>Prints the running boosters to the log.</summary>
sealed class UIDevBlockBoosters() : UIDevBlock("Boosters")
{
    protected override Node[] Lines() =>
        [
            Line(Cell("Booster", ListOf<BoosterKind>())),
            Line(Cell("Seconds", Field()), Inert("Set"), Command("Print", OnBoosterPrint)),
        ];

    static void OnBoosterPrint() =>
        Log.Warning("Boosters: " + string.Concat(vmInventory.Boosts.Select(it => $"{it.Key} => {it.Value}  ")));
}
