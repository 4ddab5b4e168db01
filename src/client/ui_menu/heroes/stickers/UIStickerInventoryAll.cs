/*
 * Shows one sticker of the list and turns a click into a callback to its owner. Init must set the
 * lock state before the look, because SetSelected picks the background from isLocked. The cell
 * never selects itself: OnClick passes it to onSelect, and the owner clears the old cell and calls
 * SetSelected on the new one.
 */
using static Velmora.Client.UIScreenHeroesTabStickers;

namespace Velmora.Client;

/// <summary>A sticker outside the deck. A click plays it, and selects it, or tells how it is won while it is locked.</summary>
sealed class UIStickerInventoryAll(
    Action<UIStickerInventoryAll> onSelect,
    Action onUse,
    Action<UIStickerInventoryAll> onLocked
) : Component
{
    readonly UISticker uiSticker = new(StickerSize);
    readonly Picture img_bg = Kit.Panel();
    readonly Node panel_locked = Kit.Icon("lock", 84);
    readonly Node panel_new = Kit.Tag(Texts.ScrHeroes.CardNew, Tone.Red);
    readonly Button btn_useSticker = Kit.Button(Texts.ScrHeroes.StickerUse, Tone.Confirm, onUse, ButtonSize.Small);
    bool isLocked;

    /// <summary>
    /// Needs Init first: until then the inner sticker has no emotion, and this returns null despite
    /// its type.
    /// </summary>
    public MetaEmotion emotion => uiSticker.emotion!;

    static MetaInventory Inventory => MetaController.Instance.inventory;

    public void Init(MetaEmotion shown, bool isLocked)
    {
        panel_locked.Active = this.isLocked = isLocked;
        Node.Name = $"sticker_{shown.Alias}";
        uiSticker.Init(shown);
        // Both states are set, because a reused cell with the same alias keeps its sticker and the
        // state from before. A phrase has no sticker, so nothing happens for it.
        if (isLocked)
            uiSticker.spawnedSticker?.SetDisabled();
        else
            uiSticker.spawnedSticker?.SetEnabled();
        panel_new.Active = !isLocked && Inventory.unseenStickersList.Contains(shown.Alias);
        SetSelected(false);
    }

    public void SetSelected(bool selected)
    {
        img_bg.Sprite = isLocked ? Kit.Skin("well") : Kit.Skin("panel", selected ? Tone.Blue : Tone.Panel);
        btn_useSticker.Node.Active = selected;
    }

    protected override Node Layout()
    {
        img_bg
            .Sized(CellSize)
            .Holding(
                uiSticker,
                panel_locked.Pin(Anchor.BottomRight, -Space.Tiny, Space.Tiny),
                panel_new.Pin(Anchor.TopRight)
            );
        return new Node(
            Kit.Pressable(img_bg, OnClick),
            btn_useSticker.Sized(250, Sizes.Control).Pin(Anchor.Bottom, 0, -Space.Small)
        ).Sized(CellSize);
    }

    void OnClick()
    {
        uiSticker.Show();
        if (isLocked)
        {
            onLocked(this);
            return;
        }
        onSelect(this);
        // Hiding the tag below means that further clicks do not mark the sticker again.
        if (panel_new.Active)
            Inventory.MarkStickerAsViewed(emotion.Alias);
        panel_new.Active = false;
    }
}
