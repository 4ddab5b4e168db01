/*
 * Fills the ladder with bare arena cards, highest first, and jumps to the player's own. Init hides
 * the key effect, and AfterPromotion brings it out after a pause if the keys are full.
 */
namespace Velmora.Client;

/// <summary>The arenas alone, without the trophy road. Nothing in the menu leads to it.</summary>
sealed class UIScreenArenas : ArenaLadder
{
    const float KeysFillUpDelay = 1;

    readonly UIFxArenaKeysFillUp uiFxKeysFillUp = new();

    public override void Init()
    {
        base.Init();
        uiFxKeysFillUp.Node.Active = false;
        container.Show(HighestFirst, () => new UIArenaListItem(), (card, row) => card.InitArena(row.Key, row.Value));
        scroller.ScrollToRect(CardOf(Inventory.ArenaNum).center, insta: true);
    }

    protected override Node Layout() => Frame(Texts.ScrArenas.TitleArenas, container, uiFxKeysFillUp);

    protected override IEnumerator<Wait> AfterPromotion()
    {
        // One key short of capacity already ends the routine here, with neither sound nor effect.
        if (Inventory.Keys < Inventory.KeysCapacity)
            yield break;
        yield return Wait.Seconds(KeysFillUpDelay);
        SfxController.PlaySound(SfxController.keysFillUpClip);
        uiFxKeysFillUp.Node.Active = true;
    }
}
