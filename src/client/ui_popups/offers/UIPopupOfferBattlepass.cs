/*
 * Gathers the paid rewards of the unlocked levels and merges them into tiles, chests in one row
 * and boosters and gold in the other. Show rebuilds both rows each time it opens, so they match
 * the levels reached by then.
 */
namespace Velmora.Client;

/// <summary>Lists what the premium track holds at the levels already reached, and tells how it is opened.</summary>
sealed class UIPopupOfferBattlepass : UIPopup
{
    /// <summary>Degrees by which the outer tiles of a row lean.</summary>
    const float Fan = 3;

    readonly Node rowChests = Row();
    readonly Node rowOther = Row();
    readonly LocalizedText lbl_earn = Kit.Paragraph();

    public override void Show(Action? onClose)
    {
        var pass = MetaController.Instance.inventory.BattlePass;
        // Leaving before base.Show keeps the popup shut for a player who has already paid, and
        // onClose is not passed on.
        if (pass.IsPaid)
            return;
        base.Show(onClose);
        // Made into a list because the rows go through it several times. A level without a paid
        // reward leaves a null, which OfType later drops.
        var rewards = pass.Levels.Values.Where(level => level.IsUnlocked).Select(level => level.Paid.Body).ToList();
        Fill(rowChests, [.. Chests(rewards)]);
        Fill(rowOther, [.. Others(rewards)]);
        lbl_earn.Format(Texts.PppOfferBattlepass.Earn, InventoryBattlePass.PaidLevel);
        AnalyticsController.LogEvent("offer_popup", ("offer", "battlepass"));
    }

    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppOfferBattlepass.Title,
            OnClose,
            Kit.Paragraph(Texts.PppOfferBattlepass.Info),
            rowChests,
            rowOther,
            Kit.Note(Kit.Label(Texts.PppBattlepassBuy.Earned), lbl_earn),
            Kit.Button(Texts.PppOffer.Understood, Tone.Neutral, OnClose)
        );

    static Flow Row() => Kit.Row(Space.Large).With(new ShrinkToFit(Space.Large));

    /// <summary>
    /// One tile for each kind with its count: two chests of one kind and one of another make two
    /// tiles.
    /// </summary>
    static IEnumerable<DropItem> Chests(List<IReward?> rewards) =>
        rewards
            .OfType<RewardChest>()
            .CountBy(chest => chest.Kind)
            .Select(chests => new DropItem.Chests(chests.Key, chests.Value));

    /// <summary>
    /// Yields at most three tiles, in a fixed order, and leaves out any whose total is zero.
    /// </summary>
    static IEnumerable<DropItem> Others(List<IReward?> rewards)
    {
        if (SecondsOf(BoosterKind.DoubleColor) is > 0 and var colors)
            yield return new DropItem.Booster(BoosterKind.DoubleColor, colors);
        var piles = rewards.OfType<RewardSimpleResource>().Where(pile => pile.Kind == SimpleResourceKind.Gold);
        if (piles.Sum(pile => pile.Amount) is > 0 and var gold)
            yield return new DropItem.Gold(gold);
        if (SecondsOf(BoosterKind.KeysSpeedUpx2) is > 0 and var keys)
            yield return new DropItem.Booster(BoosterKind.KeysSpeedUpx2, keys);

        // Durations of the same kind add up, so boosters of 3600 and 1800 seconds show as one of
        // 5400.
        int SecondsOf(BoosterKind kind) =>
            rewards.OfType<RewardBooster>().Where(each => each.Kind == kind).Sum(each => each.DurationSeconds);
    }

    /// <summary>
    /// Clears the tiles of an earlier Show first, and hides the row when there is nothing to put in
    /// it.
    /// </summary>
    static void Fill(Node row, DropItem[] items)
    {
        row.DestroyChildren();
        row.Active = items.Length > 0;
        foreach (var (index, item) in items.Index())
        {
            // Three tiles lean by 3, 0 and -3 degrees. A lone tile stays upright, which also
            // avoids dividing zero by zero.
            float lean = items.Length > 1 ? float.Lerp(Fan, -Fan, index / (items.Length - 1f)) : 0;
            row.Add(new UIDropItem(delay: 0.1f * index).Turned(lean)).Init(item);
        }
    }
}
