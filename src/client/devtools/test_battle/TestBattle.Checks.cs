/*
 * Checks a parsed test battle and yields a sentence for each problem, so that applying it can
 * index arrays and create effects without checking again. CheckAll looks for null entries first,
 * then gathers the complaints about the board, the heroes, the base effects, the specials and the
 * units. The Check overloads return null for an entry that passes, and OfType drops those nulls.
 */
using Velmora.GameEngineM3;
using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.Client;

// What would otherwise fail half-way into the battle.
sealed partial record TestBattle
{
    /// <summary>
    /// The other checks read members of every entry, so a null must be found before they run.
    /// </summary>
    bool HasNullEntry => ((object?[])[.. BaseEffectsBottom, .. BaseEffectsTop, .. Specials, .. Tanks]).Contains(null);

    /// <summary>A sentence for each reason why this cannot be played.</summary>
    public IEnumerable<string> CheckAll() =>
        HasNullEntry
            ? ["A list holds null."]
            :
            [
                .. CheckBoard(),
                .. CheckHeroes(),
                .. BaseEffectsBottom.Concat(BaseEffectsTop).Select(Check).OfType<string>(),
                .. Specials.Select(Check).OfType<string>(),
                .. Tanks.Select(Check).OfType<string>(),
            ];

    static string? Check(BaseModifiers modifier) =>
        AbilityDeserializeHelper.CreateBaseEffect(modifier.Effect) is null
            ? $"{modifier} is no effect for a base."
            : null;

    /// <summary>
    /// The cell's hero is needed as soon as either the ability or the power is left open; only a
    /// special that gives both may stand on a wild cell.
    /// </summary>
    string? Check(SpecialModifier special) =>
        CheckCell(special, needsHero: special.forceSpecialAbility == AbilitiesEnum.None || special.forceAbilPower <= 0);

    string? Check(TankModifier unit) =>
        unit.HP <= 0 ? $"{unit} needs hit points."
        : unit.Effects.Any(effect => AbilityDeserializeHelper.CreateTokenEffect(effect) is null)
            ? $"{unit} has an effect that is not for a unit."
        : CheckCell(unit, needsHero: true);

    /// <summary>
    /// The bounds come first because ColorAt turns the position into an array index. Cells are
    /// written from 1 and ColorAt counts from 0, hence the two subtractions.
    /// </summary>
    string? CheckCell(CellModifier cell, bool needsHero) =>
        cell.column is < 1 or > Columns || cell.row is < 1 or > Rows ? $"{cell} is outside the board."
        : needsHero && ColorAt(cell.column - 1, cell.row - 1) == UniversalColor
            ? $"{cell} is on a wild cell, which has no hero."
        : null;

    IEnumerable<string> CheckBoard()
    {
        if (InitialBoard.Length > Columns * Rows)
            yield return $"{nameof(InitialBoard)} has more than {Columns * Rows} entries.";
        // A negative ForceColor passes, since it means that InitialBoard decides.
        if (ForceColor > UniversalColor || InitialBoard.Any(color => color is < 0 or > UniversalColor))
            yield return $"Colours go from 0 to {UniversalColor}.";
    }

    IEnumerable<string> CheckHeroes()
    {
        // The arrays matter only when ForceMultiplier is negative, and the shorter of the two
        // decides.
        if (ForceMultiplier < 0 && Math.Min(MultipliersBottom.Length, MultipliersTop.Length) < ColorsCount)
            yield return $"Each side needs {ColorsCount} multipliers.";
        if (ForceAbils && Math.Min(AbilsBottom.Length, AbilsTop.Length) < ColorsCount)
            yield return $"Each side needs {ColorsCount} abilities.";
    }
}
