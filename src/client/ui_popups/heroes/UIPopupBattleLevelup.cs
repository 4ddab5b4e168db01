namespace Velmora.Client;

/// <summary>Reminds the player, on the way to a battle, that a hero of the deck could be upgraded.</summary>
sealed partial class UIPopupBattleLevelup : UIPopup
{
    /// <summary>Some hero of the deck can be upgraded now; one whose next level waits for the base is no reason to stop.</summary>
    public static bool CheckDeck() =>
        MetaController.Instance.deck.Heroes.Any(card => card.CanUpgrade() && !card.NeedsHigherBase());

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        deck.Show(
            MetaController.Instance.deck.Heroes,
            () => new UIHeroCard(),
            (widget, card) =>
            {
                widget.Init(card, _ => OnLevelUpClick());
                widget.ShowBorder();
            }
        );
    }

    static void OnBattleClick() => GameController.Instance.FindMatch();

    static void OnLevelUpClick() => UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrHeroes);
}
