/*
 * Listens for inventory changes only while enabled, and refreshes once on enabling to catch up
 * with what it missed.
 */
namespace Velmora.Client;

/// <summary>Keeps the player's avatar and rating up to date. Its owner places the two.</summary>
sealed class UIPlayerInfo : Component
{
    public Picture img_avatar { get; } = Kit.Picture(size: 176);
    public UIText lbl_rating { get; } = Kit.Label("", TextSize.Large, Tone.Yellow.Light);

    protected override void OnEnable()
    {
        MetaInventory.InventoryChanged += Refresh;
        Refresh(null);
    }

    protected override void OnDisable() => MetaInventory.InventoryChanged -= Refresh;

    void Refresh(Inventory? part)
    {
        // A null part compares as null, not false, so the call from OnEnable passes this test and
        // refreshes both.
        if (part?.Scope.HasAny("Battle, Avatars") == false)
            return;
        lbl_rating.ShowNumber(MetaController.Instance.inventory.BattleRating);
        img_avatar.Sprite = AvatarsContainer.GetCurrentAvatar();
    }
}
