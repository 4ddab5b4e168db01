namespace Velmora.Client;

/// <summary>Two heroes' cards side by side, of which the player picks one.</summary>
/// <param name="origin">Where the cards come from, as seen from its middle.</param>
/// <param name="picksWithCardSound">The pick sounds as the picked card does, rather than as a chest's choice.</param>
sealed class UIPanelLootChoose(Vector2 origin, bool picksWithCardSound = false) : Component
{
    const float CardScale = 1.6f;
    const float Apart = 360;

    readonly UIPanelLoot dropLeft = Offer(origin, -Apart);
    readonly UIPanelLoot dropRight = Offer(origin, Apart);
    readonly Node middle = new Node().Sized(Sizes.CardWidth * CardScale);
    readonly Node title = Kit.Ribbon(Kit.Label(Texts.ScrChestLoot.Choose, TextSize.Heading));
    UIPanelLoot? picked;

    /// <summary>Ends once the picked card stands alone in the middle.</summary>
    public IEnumerator<Wait> Show(DropItem.Cards left, DropItem.Cards right, Action<DropItem.Cards> onPick)
    {
        Node.Active = title.Active = Node.LetsPointerThrough = true;
        picked = null;
        Routine[] turning = [Run(dropLeft.Show(left)), Run(dropRight.Show(right, playSound: false))];
        yield return Wait.Until(() => turning.All(routine => routine.IsDone));

        Node.LetsPointerThrough = false;
        yield return Wait.Until(() => picked is not null);

        title.Active = false;
        var chosen = picked == dropLeft ? left : right;
        SfxController.PlaySound(picksWithCardSound ? chosen.Sound : SfxController.chestChoose);
        onPick(chosen);
        Run((picked == dropLeft ? dropRight : dropLeft).Hide());
        yield return Wait.For(picked!.FlyTo(middle));
    }

    public IEnumerator<Wait> Hide()
    {
        yield return Wait.For(picked!.Hide());
        Node.Active = false;
    }

    protected override Node Layout()
    {
        foreach (var offer in (UIPanelLoot[])[dropLeft, dropRight])
            offer.With(new Button(() => (picked, Node.LetsPointerThrough) = (offer, true)));
        var appear = Clip.Named("Appear").Scale(0.6f, 1, 0.3f, Ease.OutBack).FadeIn(0.1f);
        return new Node(middle, dropLeft, dropRight, title.At(0, 780).With(ClipPlayer.Auto(appear))).Hidden();
    }

    static UIPanelLoot Offer(Vector2 origin, float x) =>
        new UIPanelLoot(origin - new Vector2(x, 0), CardScale) { TextWidth = 2 * Apart - Space.Medium }.At(x, 0);
}
