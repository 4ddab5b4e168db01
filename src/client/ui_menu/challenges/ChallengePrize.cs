namespace Velmora.Client;

/// <summary>The gold and the cards of a challenge's prize, side by side.</summary>
sealed class ChallengePrize(TextSize size, string prefix = "", Color? color = null) : Component
{
    readonly UIText lbl_gold = Kit.Label("", size, color);
    readonly UIText lbl_cards = Kit.Label("", size, color);

    public void Show(int gold, int cards) => (lbl_gold.text, lbl_cards.text) = ($"{prefix}{gold}", $"{prefix}{cards}");

    protected override Node Layout() =>
        Kit.Row(Space.Medium, Kit.Amount("gold", lbl_gold), Kit.Amount("cards", lbl_cards));
}
