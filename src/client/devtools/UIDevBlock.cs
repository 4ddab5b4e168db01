using System.Globalization;

namespace Velmora.Client;

/// <summary>One topic of the developer panel. A new one is a subclass, and a line in the panel's layout.</summary>
abstract partial class UIDevBlock(string topic) : Component
{
    public string Topic => topic;

    protected UIDevPopup devPopup { get; private set; } = null!;

    protected static MetaInventory inventory => MetaController.Instance.inventory;
    protected static Inventory vmInventory => inventory.vmInventory;

    /// <summary>Runs once, when the panel is first opened.</summary>
    public virtual void Init(UIDevPopup panel) => devPopup = panel;

    /// <summary>Runs when the panel opens, and whenever the inventory or the player's record changes.</summary>
    public virtual void UpdateValues() { }

    protected static int GetIntValue(TextField field, int defaultValue = 0) =>
        int.TryParse(field.Text, CultureInfo.InvariantCulture, out int value) ? value : defaultValue;

    protected static void SetIntValue(TextField field, int? value) =>
        field.Text = value?.ToString(CultureInfo.InvariantCulture) ?? "";

    protected static T GetEnumValue<T>(Dropdown list, T defaultValue)
        where T : struct, Enum => Enum.TryParse(list.Chosen, out T value) ? value : defaultValue;

    /// <summary>Names that begin with "sys" only mark ranges, and are never offered.</summary>
    protected static string[] GetOptionsFromEnum<T>(bool skipNone = true, string includeContains = "")
        where T : struct, Enum =>
        [
            .. Enum.GetNames<T>()
                .Where(name => !name.StartsWith("sys", StringComparison.Ordinal) && !(skipNone && name == "None"))
                .Where(name => name.Contains(includeContains, StringComparison.Ordinal)),
        ];
}
