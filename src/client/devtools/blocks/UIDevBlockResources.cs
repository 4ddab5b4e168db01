/*
 * Shows a developer the player's currencies, colours, base level, experience, arena and rating in
 * text fields. The fields are created once, together with the block, and both methods share them:
 * Lines places them in the layout and UpdateValues fills them from the player's state. A new
 * number therefore needs a field, a line in UpdateValues and a cell in Lines.
 */
namespace Velmora.Client;

/// <summary>The player's currencies, base and standing.</summary>
sealed class UIDevBlockResources() : UIDevBlock("Resources")
{
    readonly TextField ed_gold = Field();
    readonly TextField ed_gems = Field();
    readonly TextField ed_keys = Field();
    readonly TextField ed_red = Field();
    readonly TextField ed_green = Field();
    readonly TextField ed_blue = Field();
    readonly TextField ed_yellow = Field();
    readonly TextField ed_base_lvl = Field();
    readonly TextField ed_base_exp = Field();
    readonly TextField ed_arena = Field();
    readonly TextField ed_rating = Field();

    /// <summary>
    /// The numbers come from two sources: gold, gems, keys, arena and rating from inventory, the
    /// four colours and the base's level and experience from vmInventory.
    /// </summary>
    public override void UpdateValues()
    {
        SetIntValue(ed_gold, inventory.Gold);
        SetIntValue(ed_gems, inventory.Gems);
        SetIntValue(ed_keys, inventory.Keys);
        SetIntValue(ed_red, vmInventory.Colors.Red);
        SetIntValue(ed_green, vmInventory.Colors.Green);
        SetIntValue(ed_blue, vmInventory.Colors.Blue);
        SetIntValue(ed_yellow, vmInventory.Colors.Yellow);
        SetIntValue(ed_base_lvl, vmInventory.Base.Level);
        SetIntValue(ed_base_exp, vmInventory.Base.Exp);
        SetIntValue(ed_arena, inventory.ArenaNum);
        SetIntValue(ed_rating, inventory.BattleRating);
    }

    protected override Node[] Lines() =>
        [
            Line(Cell("Gold", ed_gold), Cell("Gems", ed_gems), Cell("Keys", ed_keys)),
            Line(Cell("Red", ed_red), Cell("Green", ed_green), Cell("Blue", ed_blue), Cell("Yellow", ed_yellow)),
            Line(
                Cell("Base level", ed_base_lvl),
                Cell("Experience", ed_base_exp),
                Cell("Arena", ed_arena),
                Cell("Rating", ed_rating)
            ),
            InertLine("Set", "Reset trophy road"),
        ];
}
