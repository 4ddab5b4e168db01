using System.Text.Json;
using System.Text.Json.Serialization;
using Velmora.GameEngineM3;
using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.Client;

/// <summary>The position from which a test battle starts, as a developer writes it in JSON. Arrays of four go by colour.</summary>
sealed partial record TestBattle
{
    static readonly JsonSerializerOptions HandWritten = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public int AvatarIDBottom { get; init; } = 1;
    public int AvatarIDTop { get; init; } = 1;

    public int BaseHpBottom { get; init; } = 30;
    public int BaseHpTop { get; init; } = 60;
    public int BaseHpBottomMax { get; init; } = 30;
    public int BaseHpTopMax { get; init; } = 30;

    /// <summary>Every hero's multiplier; when negative, the two arrays decide.</summary>
    public int ForceMultiplier { get; init; } = 1;
    public int[] MultipliersBottom { get; init; } = [1, 1, 1, 1];
    public int[] MultipliersTop { get; init; } = [1, 1, 1, 1];

    /// <summary>The two arrays take the place of the player's deck.</summary>
    public bool ForceAbils { get; init; }
    public AbilitiesEnum[] AbilsBottom { get; init; } = [];
    public AbilitiesEnum[] AbilsTop { get; init; } = [];

    /// <summary>Every cell's <see cref="TokenColor"/>; when negative, <see cref="InitialBoard"/> decides.</summary>
    public int ForceColor { get; init; } = -1;

    /// <summary>Colours, column by column and each from the top down. Cells beyond its end stay as dealt.</summary>
    public int[] InitialBoard { get; set; } = [];

    public BaseModifiers[] BaseEffectsBottom { get; init; } = [];
    public BaseModifiers[] BaseEffectsTop { get; init; } = [];
    public SpecialModifier[] Specials { get; init; } = [];
    public TankModifier[] Tanks { get; init; } = [];

    /// <exception cref="JsonException">It is not JSON, or names a setting or an ability that does not exist.</exception>
    public static TestBattle Parse(string json) => JsonSerializer.Deserialize<TestBattle>(json, HandWritten) ?? new();

    /// <summary>The colour that a cell is to have, counting from 0 at the bottom left; none if it stays as dealt.</summary>
    public int? ColorAt(int column, int row)
    {
        int index = column * Rows + (Rows - 1 - row);
        return ForceColor >= 0 ? ForceColor
            : index < InitialBoard.Length ? InitialBoard[index]
            : null;
    }

    public void Randomize() => Fill(() => Chance.Below(0, ColorsCount));

    public void FillWithColor(int color) => Fill(() => color);

    /// <summary>Reverses the order of a full board's entries in runs of <see cref="Columns"/>.</summary>
    public void FlipInitialBoard() => InitialBoard = [.. InitialBoard.Chunk(Columns).Reverse().SelectMany(run => run)];

    void Fill(Func<int> color) => InitialBoard = [.. Enumerable.Range(0, Columns * Rows).Select(_ => color())];
}
