using Velmora.Client;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>An offline battle that plays out the same every time: <c>game.StartBattle(new() { ... })</c>.</summary>
sealed record StagedBattle
{
    public int Seed { get; init; } = 1;

    /// <summary>Each hero takes the place of its colour in the starter deck.</summary>
    public AbilitiesEnum[] Bottom { get; init; } = [];

    /// <inheritdoc cref="Bottom"/>
    public AbilitiesEnum[] Top { get; init; } = [];

    /// <summary>Every hero's multiplier.</summary>
    public int Power { get; init; } = 2;

    public int BaseHP { get; init; } = 100;

    /// <summary>The rules' top side is drawn at the bottom of the screen.</summary>
    public bool Flipped { get; init; }

    /// <summary>An AI plays that side; otherwise it waits for the pointer, or for <see cref="BattleDriver.Play"/>.</summary>
    public bool BottomIsBot { get; init; }

    /// <inheritdoc cref="BottomIsBot"/>
    public bool TopIsBot { get; init; }

    /// <summary>Nobody shoots in a battle's first turn, so a scene with a fight starts later.</summary>
    public int TurnsPlayed { get; init; }

    /// <summary>
    /// Rows drawn over the dealt board, the last being the rules' bottom row. A cell is a stone (<c>r g b y w</c>), the
    /// special of its half's deck (<c>R</c>), a unit with its hit points (<c>r12</c>), or left as dealt (<c>.</c>).
    /// </summary>
    public string Board { get; init; } = "";

    /// <summary>Any further changes, made just before the battle is shown.</summary>
    public Action<Gameplay>? Arrange { get; init; }

    /// <summary>Sets the rules up; they need no view for it.</summary>
    public Gameplay Deal(Gameplay rules)
    {
        rules.SetPlayerConf(Side(Bottom, "You", avatarId: 1), Side(Top, "Ashen Warden", avatarId: 2));
        rules.Init();
        rules.GenerateBoard(Seed);
        rules.turnNumber = TurnsPlayed;
        rules.ChangeTurn(isBotTurn: TurnsPlayed % 2 == 0);
        foreach (var (row, line) in Words(Board, '\n').Reverse().Index())
        foreach (var (column, cell) in Words(line, ' ').Index().Where(cell => cell.Item != "."))
            Draw(rules[column, row], cell);
        Arrange?.Invoke(rules);
        return rules;
    }

    static string[] Words(string text, char gap) =>
        text.Split(gap, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static void Draw(TokenData token, string cell)
    {
        token.color = "rgbyw".IndexOf(char.ToLowerInvariant(cell[0]));
        token.isCreatedBottom = token.game.IsBottomRow(token);
        if (cell.Length > 1)
            (token.isTank, token.healthPoints) = (true, int.Parse(cell[1..]));
        else if (char.IsUpper(cell[0]))
            (token.isSpecial, token.specialAbility) = (
                true,
                token.game.Player(token.isCreatedBottom).abilities[token.color]
            );
        token.CalcPower();
    }

    PlayerConfig Side(AbilitiesEnum[] heroes, string name, int avatarId)
    {
        PlayerConfig side = new()
        {
            BaseHP = BaseHP,
            DisplayName = name,
            AvatarId = avatarId,
        };
        foreach (var hero in FreshInventory.StarterHeroes.Select(HeroLook.Of).Concat(heroes.Select(HeroLook.Of)))
            side.abilities[(int)hero.Color] = hero.Ability;
        Array.Fill(side.heroMultipliers, Power);
        Array.Fill(side.rarities, CardRarity.Common);
        return side;
    }
}
