namespace Velmora.Client;

/// <summary>How much of one thing a chest may hold. It is left out while there is none of it.</summary>
sealed record DropAmount(Node Node, UIText Amount)
{
    public static DropAmount Of(string icon)
    {
        var amount = Kit.Label("", TextSize.Large);
        return new(Kit.Amount(icon, amount), amount);
    }

    public static DropAmount Of(CardRarity rarity)
    {
        var (tone, amount) = (Tone.Of(rarity), Kit.Label("", TextSize.Large));
        var name = Kit.Label($"{Texts.Rarity.AreaPrefix}:{rarity}", color: tone.Light);
        // The name comes first: after a number, most languages would have to inflect it.
        return new(Kit.Row(Space.Tiny * 1.5f, name, Kit.RarityCard(tone), amount), amount);
    }

    public void Show(DropRange range) => (Node.Active, Amount.text) = (range.Max > 0, UIUtils.FormatDropRange(range));

    public void Show(int count) => Show(new DropRange(count, count));
}
