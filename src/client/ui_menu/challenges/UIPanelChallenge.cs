/*
 * Fills an offer from its BattleChallenge and answers its two buttons. Init stores the challenge
 * that BestPrize and both click handlers read later, so it has to come before a click. It sets the
 * parts that depend on the Denied status both ways, so the same panel can be filled again with
 * another challenge.
 */
namespace Velmora.Client;

/// <summary>A challenge on offer: its rules, its best prize, and its price or the arena that it waits for.</summary>
sealed partial class UIPanelChallenge : Component
{
    BattleChallenge challenge = null!;

    /// <summary>
    /// The index is Goal itself, not Goal - 1: a goal of 12 reads the thirteenth entry, so
    /// PrizesList needs at least Goal + 1 entries.
    /// </summary>
    MetaBattleChallengePack BestPrize => challenge.Info.PrizesList[challenge.Info.Goal];

    public void Init(BattleChallenge shown)
    {
        challenge = shown;
        var rules = shown.Info;
        bool isDenied = shown.Status == BattleChallengeStatus.Denied;
        Node.Name = $"challenge_{rules.Kind}";
        (lbl_title.text, lbl_description.text) = (rules.Title, rules.Description);
        var tone = rules.Kind == BattleChallengeKind.Grand ? Tone.Violet : Tone.Blue;
        (ribbon.Sprite, stage.Ground) = (Kit.Skin("ribbon", tone), isDenied ? Tone.Panel : tone);
        chest.Kind = BestPrize.ChestKind;
        prize.Show(BestPrize.Gold, BestPrize.Cards);
        lbl_price.ShowNumber(rules.GemsPrice);
        lbl_unlock.Format(Texts.ScrChallenges.ChallengeUnlock, rules.Arena);
        (btn_challenge.Node.Active, panel_locked.Active, rays.Active) = (!isDenied, isDenied, !isDenied);
    }

    void OnClick() => UIScreensContainer.Instance.popupChallengesBuy.Show(challenge);

    void OnShowDropClick() =>
        UIScreensContainer.Instance.scrChallenges.dropHint.ShowBelow(btn_info, BestPrize.ChestDrop);
}
