/*
 * Switches the log and keeps two numbered account slots, whose work is done by
 * PlayerAuthController. Slot builds the row for each; saving runs at once, while loading and
 * relogging pass through IfOnline, which lets them run only when the inventory comes from the
 * server.
 */
namespace Velmora.Client;

/// <summary>The log's switch, a new account, and two slots that keep test accounts.</summary>
sealed class UIDevBlockOther() : UIDevBlock("Other settings")
{
    /// <summary>
    /// The switch acts at once through this callback; UpdateValues only copies the log's state
    /// back.
    /// </summary>
    readonly ToggleButton tgl_log = Kit.Toggle(isOn => Log.IsEnabled = isOn);
    readonly UIText lbl_auth_slot1 = Kit.Label();
    readonly UIText lbl_auth_slot2 = Kit.Label();

    static PlayerAuthController Auth => PlayerNetController.Instance.playerAuth;

    public override void UpdateValues()
    {
        tgl_log.IsON = Log.IsEnabled;
        (lbl_auth_slot1.text, lbl_auth_slot2.text) = (Auth.dev_GetPlayerNick(1), Auth.dev_GetPlayerNick(2));
    }

    protected override Node[] Lines() =>
        [
            Slot(1, lbl_auth_slot1),
            Slot(2, lbl_auth_slot2),
            Line(Cell("Log", tgl_log), Command("Relog", () => IfOnline(Auth.Relog), Tone.Danger)),
            Kit.Paragraph("A relog loses the account, unless it is linked or saved.", LineWidth, TextSize.Small),
            Line(Cell("One-time reward", ListOf<OneTimeReward>())),
            Line(Cell("Given", Kit.Toggle()), Inert("Set")),
            Line(Cell("Cards' level", Field()), Inert("Set")),
            InertLine("Reset avatars", "Reset achievements"),
        ];

    Node Slot(int slot, UIText name) =>
        Line(
            Cell($"Account {slot}", Kit.Pill(name.Fill(Space.Small, 0, Space.Small, 0))),
            Command("Save", () => OnAuthSaveClick(slot)).Named($"btn_save{slot}"),
            Command("Load", () => IfOnline(() => Auth.dev_LoadPlayerAuth(slot))).Named($"btn_load{slot}")
        );

    void OnAuthSaveClick(int slot)
    {
        Auth.dev_SavePlayerAuth(slot);
        // The panel refreshes by itself only on opening or when the inventory or the player's
        // record changes, so the new name is read here.
        UpdateValues();
    }

    void IfOnline(Action logIn)
    {
        // In the offline mode logIn is dropped, not delayed: the developer has to press again.
        if (MetaController.Instance.LoadInventoryFromServer)
            logIn();
        else
            devPopup.ShowError("There are no accounts in the offline mode.");
    }
}
