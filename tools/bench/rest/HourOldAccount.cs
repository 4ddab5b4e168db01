using Velmora.Server;

namespace Velmora.Tools;

/// <summary>
/// A player after an hour of play: offers on show, badges lit, chests in their slots with one unlocking, missions under
/// way, and a pass level to claim.
/// </summary>
static class HourOldAccount
{
    public static void Arrange(AccountEditor account) =>
        account
            .Name("Rowan")
            .Arena(2)
            .Gold(840)
            .Gems(60)
            .Keys(2)
            .Colors(120)
            .Offers("GoldSpecial", "GemsSpecial")
            .Chest("Battle_1", "Silver")
            .Chest("Battle_2", "Golden", unlocked: true)
            .Chest("Battle_3", "Silver")
            .Mission("Easy", "Win", goal: 5, progress: 3)
            .Mission("Medium", "MatchColorBlue", goal: 40, progress: 12)
            .Achievement("Wins", 5)
            .Pass(2, wins: 1);
}
