using System.Text.RegularExpressions;

namespace Velmora.GameEngineM3.Tests;

/// <summary>
/// A battle drawn as text, with the bottom side about to play turn 3. Each line is a row number and five cells, and
/// may go on after an arrow with the same row as it must look after the move. Rows left out hold only filler.
/// <code>
/// .      filler: a wild, as is every refill     r g b y w   plain tokens
/// r*     a special of power 2                   R6  R6+3    a unit; one with armour
/// #      a wild that cannot be matched          '           one effect on the token
/// </code>
/// Bases have 30 hit points; the bottom side's heroes have power 2 and the top side's 1. Specials in the bottom half
/// carry the ability under test, those in the top half Heal.
/// </summary>
sealed partial class Scene
{
    /// <summary>A filler that no ability can pick, match or hurt.</summary>
    public const string Rubble = "Y0";

    const string Letters = "rgbyw";

    readonly string filler;
    readonly string picture;

    public Scene(string picture, AbilitiesEnum ability = AbilitiesEnum.None, string filler = "w", int seed = 1)
    {
        (this.picture, this.filler) = (picture, filler);
        Game.SetPlayerConf(Side(power: 2), Side(power: 1));
        Game.Init();
        Game.Random.Seed(seed);
        Game.turnNumber = 2;
        Game.DEV_FORCE_COLOR = GameConfig.UniversalColor;
        foreach (var (row, cells) in Rows(picture, side: 0).Index())
        foreach (var (column, text) in cells.Index())
            Put(new(column, row), text == "." ? filler : text, ability);
    }

    public Gameplay Game { get; } = new();
    public Fight Fight => Game.tankFight;
    public (int Bottom, int Top) Bases => (Fight.BottomHP, Fight.TopHP);
    public IEnumerable<TokenData> Tokens => Game.Tokens(RowRange.All);

    /// <summary>Plays the first three cells of row 0 and checks the right-hand picture.</summary>
    public static Scene Fire(AbilitiesEnum ability, string picture, string filler = "w") =>
        new Scene(picture, ability, filler).Play();

    public static Move Path(params (int X, int Y)[] cells) => new(cells.Select(cell => new Point(cell.X, cell.Y)));

    /// <summary>
    /// Plays a path, by default the first three cells of row 0, and checks the right-hand picture if there is one.
    /// </summary>
    public Scene Play(Move? path = null)
    {
        Then(path ?? Path((0, 0), (1, 0), (2, 0)));
        return picture.Contains('→') ? Shows(picture, side: 1) : this;
    }

    public Scene Then(Move path)
    {
        Assert.True(Game.IsLegal(path), $"{path} is not legal on\n{this}");
        Game.DoTurn(path, checkNextMoveExistence: false);
        return this;
    }

    /// <summary>
    /// The top side matches the first three cells of its back row: a unit of 3 at (2, 9), and a fight.
    /// </summary>
    public Scene TopReplies() => Then(Path((0, 9), (1, 9), (2, 9)));

    /// <summary>The bottom side matches three cells in its left corner: a unit of 6 at (0, 0), and a fight.</summary>
    public Scene BottomMovesOn() => Then(Path((1, 0), (1, 1), (0, 0)));

    public Scene Pass(int turns = 1)
    {
        for (int i = 0; i < turns; i++)
            Then(new());
        return this;
    }

    public Scene Give(int column, int row, AbilitiesEnum ability, int usages = AbstractTokenEffect.Permanent)
    {
        var effect = AbilityDeserializeHelper.CreateTokenEffect(ability)!;
        effect.Init(usages, Game[column, row], 2, ability);
        Game[column, row].AddEffect(effect, TokenData.SameEffectAction.Add);
        return this;
    }

    public Scene GiveBase(bool isBottom, AbilitiesEnum ability, int usages = 1)
    {
        var effect = AbilityDeserializeHelper.CreateBaseEffect(ability)!;
        effect.Init(Game, ability, 2, usages);
        Fight.AddBaseEffect(effect, isBottom);
        return this;
    }

    /// <summary>Attaches a recording view and gives its log.</summary>
    public List<ViewCall> Watch() => RecordingView.Attach(Game);

    public Scene Shows(string expected, int side = 0)
    {
        string wanted = Print(Rows(expected, side));
        Assert.True(wanted == ToString(), $"Expected\n{wanted}\nbut the board is\n{this}");
        return this;
    }

    public Scene HasBases(int bottom, int top)
    {
        Assert.Equal((bottom, top), Bases);
        return this;
    }

    public Scene Has(int column, int row, string cell)
    {
        Assert.Equal(cell, Cell(column, row));
        return this;
    }

    public string Cell(int column, int row)
    {
        var token = Game[column, row];
        if (token is { IsWild: true, CanBeMatched: false })
            return "#";
        char letter = Letters[token.color];
        string text = token.isTank
            ? $"{char.ToUpperInvariant(letter)}{token.healthPoints}{(token.armor > 0 ? $"+{token.armor}" : "")}"
            : $"{letter}{(token.isSpecial ? "*" : "")}";
        return (text == filler || text == "w" ? "." : text) + new string('\'', token.Effects.Length);
    }

    public override string ToString() =>
        Print([
            .. Enumerable
                .Range(0, GameConfig.Rows)
                .Select(row => Enumerable.Range(0, GameConfig.Columns).Select(column => Cell(column, row)).ToArray()),
        ]);

    static PlayerConfig Side(int power) => new() { BaseHP = 30, heroMultipliers = [power, power, power, power] };

    static string[][] Rows(string picture, int side)
    {
        string[][] rows = [.. Enumerable.Repeat<string[]>([".", ".", ".", ".", "."], GameConfig.Rows)];
        foreach (
            string line in picture.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        )
            rows[line[0] - '0'] = line[1..].Split('→')[side].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return rows;
    }

    static string Print(string[][] rows) =>
        string.Join(
            '\n',
            rows.Select((cells, row) => $"{row}  {string.Concat(cells.Select(cell => $"{cell, -6}"))}").Reverse()
        );

    [GeneratedRegex(@"^(?<color>[a-z])(?<special>\*)?(?<hp>\d+)?(\+(?<armor>\d+))?$", RegexOptions.IgnoreCase)]
    private static partial Regex CellPattern();

    void Put(Point cell, string text, AbilitiesEnum ability)
    {
        var parts = CellPattern().Match(text == "#" ? "w" : text).Groups;
        TokenData token = new(Game)
        {
            color = Letters.IndexOf(parts["color"].Value, StringComparison.OrdinalIgnoreCase),
            isCreatedBottom = Game.IsBottomRow(cell.y),
            isTank = parts["hp"].Success,
            healthPoints = parts["hp"].Success ? int.Parse(parts["hp"].Value) : 1,
            armor = parts["armor"].Success ? int.Parse(parts["armor"].Value) : 0,
            isSpecial = parts["special"].Success,
        };
        if (token.isSpecial)
            (token.specialAbility, token.specialPower) = (
                token.isCreatedBottom ? ability : AbilitiesEnum.AbilityHeal,
                2
            );
        Game.Place(token, cell);
        if (text == "#")
            Give(cell.x, cell.y, AbilitiesEnum.AbilityZone);
    }
}
