using Velmora.Client;
using Velmora.GameEngineM3;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Tools;

/// <summary>
/// A fight that both sides open without disturbing their units: each matches three tokens in an outer column, and the
/// units stand in the three columns between. The bottom side moves first.
/// </summary>
static class Skirmish
{
    /// <summary>The bottom side's path, at whose end its new unit appears.</summary>
    public static Move Opening => Path((0, 2), (0, 1), (0, 0));

    /// <summary>The top side's path.</summary>
    public static Move Reply => Path((4, 7), (4, 8), (4, 9));

    /// <param name="hero">Leads the opening: its new unit has three times the battle's power in hit points.</param>
    /// <param name="withAbility">The opening takes in the hero's special.</param>
    /// <param name="units">Cells as <see cref="StagedBattle.Board"/> draws them, with their column and row.</param>
    public static StagedBattle Of(HeroLook hero, bool withAbility, params (string Cell, int Column, int Row)[] units)
    {
        string stone = StoneOf(hero);
        (string Cell, int Column, int Row)[] cells =
        [
            .. Opening.points.Select(cell => (stone, cell.x, cell.y)),
            .. Reply.points.Select(cell => ("b", cell.x, cell.y)),
            (withAbility ? stone.ToUpperInvariant() : stone, Opening[0].x, Opening[0].y),
            .. units,
        ];
        var rows = Enumerable.Range(0, GameConfig.Rows).Reverse().Select(Line);
        return new()
        {
            Bottom = [hero.Ability],
            TurnsPlayed = 2,
            Power = 3,
            Board = string.Join('\n', rows),
        };

        string Line(int row) =>
            string.Join(' ', Enumerable.Range(0, GameConfig.Columns).Select(column => CellAt(column, row)));

        string CellAt(int column, int row) =>
            cells.LastOrDefault(cell => cell.Column == column && cell.Row == row).Cell ?? ".";
    }

    /// <summary>The letter of a hero's colour on a drawn board.</summary>
    public static string StoneOf(HeroLook hero) => hero.Color.ToString()[..1].ToLowerInvariant();
}
