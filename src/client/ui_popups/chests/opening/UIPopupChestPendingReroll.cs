namespace Velmora.Client;

/// <summary>Lays out a reroll chest's cards and swaps those that the player taps, until no swap is left or wanted.</summary>
sealed partial class UIPopupChestPendingReroll : UIPopup
{
    const float AlphaBehindNewCard = 0.25f;

    RerollCardsPlayerDecision decision = null!;
    Func<CardPending, Node, IEnumerator<Wait>> deal = null!;
    int rerollsTotal;

    /// <param name="decision">Changed by each swap.</param>
    /// <param name="deal">Brings a new card to the node that waits for it.</param>
    public void Show(RerollCardsPlayerDecision decision, Func<CardPending, Node, IEnumerator<Wait>> deal)
    {
        Show();
        (this.decision, this.deal, rerollsTotal) = (decision, deal, decision.RemainingRerolls);
        LayOut([.. decision.Select(held => new UiRerollCard(card => Run(Reroll(card, held.Key))).Init(held.Value))]);
        (cards.LetsPointerThrough, cards.Alpha) = (false, 1);
        ShowRerollsLeft();
    }

    IEnumerator<Wait> Reroll(UiRerollCard card, int key)
    {
        cards.LetsPointerThrough = true;
        var replacement = decision.Reroll(key);
        ShowRerollsLeft();
        SfxController.PlaySound(SfxController.chestReroll);
        yield return Wait.For(card.Discard());
        cards.Alpha = AlphaBehindNewCard;
        yield return Wait.For(deal(replacement, card.Slot));
        card.Init(replacement);
        (cards.LetsPointerThrough, cards.Alpha) = (false, 1);
        if (decision.RemainingRerolls <= 0)
            OnClose();
    }

    void ShowRerollsLeft() =>
        lbl_rerolls_left.Format(Texts.ScrChestLoot.RerollLeft, decision.RemainingRerolls, rerollsTotal);
}
