/*
 * Lists the keys of the player's challenges; GetChallenge turns the chosen key back into its
 * challenge.
 */
namespace Velmora.Client;

/// <summary>The challenges on offer.</summary>
sealed class UIDevBlockChallenges() : UIDevBlock("Challenges")
{
    readonly Dropdown cb_challenge = Kit.Dropdown();

    public override void UpdateValues() => cb_challenge.Options = [.. vmInventory.BattleChallenges.Keys];

    /// <summary>
    /// No choice becomes an empty key, since the lookup throws on null; a key that is not found
    /// gives null.
    /// </summary>
    public BattleChallenge? GetChallenge() => vmInventory.BattleChallenges.GetValueOrDefault(cb_challenge.Chosen ?? "");

    protected override Node[] Lines() =>
        [
            Line(Cell("Challenge", cb_challenge)),
            Line(Cell("Wins", Field()), Cell("Defeats", Field())),
            InertLine("Set", "Reset", "Win", "Lose"),
        ];
}
