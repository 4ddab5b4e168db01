/*
 * Lists the player's chests at each refresh: UpdateValues hands the filled slots to the container,
 * with a factory for its rows and ChestRow.Show to fill them. Below the list stand inputs for a
 * new chest, whose button is greyed.
 */
namespace Velmora.Client;

/// <summary>A row for each chest in the player's slots.</summary>
sealed class UIDevBlockChests() : UIDevBlock("Chests")
{
    readonly Node chestListContainer = Kit.Column();

    /// <summary>
    /// An empty slot gets no row, so the list can be shorter than the set of slots.
    /// </summary>
    public override void UpdateValues() =>
        chestListContainer.Show(
            vmInventory.Chests.Where(slot => !slot.Value.IsEmpty),
            () => new ChestRow(),
            (row, slot) => row.Show(slot.Key, slot.Value)
        );

    /// <summary>
    /// The kinds and slots are written out as text, not taken from an enum through ListOf, so a new
    /// one has to be added here by hand.
    /// </summary>
    protected override Node[] Lines() =>
        [
            chestListContainer,
            Line(
                Cell("Kind", Kit.Dropdown("Silver", "Giant", "Golden", "Magic", "Supermagic", "Legendary", "Wooden")),
                Cell("Slot", Kit.Dropdown("Battle_1", "Battle_2", "Battle_3", "Battle_4", "Wooden_1", "Wooden_2")),
                Cell("Level", Field())
            ),
            InertLine("Add chest"),
        ];

    sealed class ChestRow : Component
    {
        readonly UIText lbl_slot = Kit.Label();
        readonly UIText lbl_kind = Kit.Label(color: Tone.Yellow.Light);
        readonly UIText lbl_lvl = Kit.Label();
        readonly UIText lbl_state = Kit.Label("", TextSize.Small, Palette.Muted);
        readonly UIText lbl_progress = Kit.Label("", TextSize.Small, Palette.Muted);

        /// <summary>
        /// Sets all five labels, so nothing of a chest shown earlier is left in the row. A
        /// Progression of 3 and a Goal of 8 read 3/8.
        /// </summary>
        public void Show(ChestSlot slot, ResourceChest chest)
        {
            (lbl_slot.text, lbl_kind.text, lbl_lvl.text) = ($"{slot}", $"{chest.Kind}", $"{chest.Level}");
            (lbl_state.text, lbl_progress.text) = ($"{chest.State}", $"{chest.Unlock.Progression}/{chest.Unlock.Goal}");
        }

        protected override Node Layout() =>
            Kit.Well(
                    Kit.Column(
                            0,
                            Kit.Row(lbl_slot, lbl_kind, Kit.Amount("star", lbl_lvl)),
                            Kit.Row(lbl_state, lbl_progress)
                        )
                        .Flush(Anchor.Left)
                        .Pin(Anchor.Left, Space.Medium),
                    Inert("Remove").Named("btn_remove").Pin(Anchor.Right, -Space.Small)
                )
                .Sized(LineWidth, Sizes.IconLarge);
    }
}
