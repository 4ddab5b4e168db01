namespace Velmora.Server;

/// <summary>The pace of fights, and how bots grow.</summary>
public sealed record FightSettings
{
    public int TurnSeconds { get; init; } = 60;

    /// <summary>Long enough for most turns to have been shown before the answer arrives.</summary>
    public (int Least, int Most) BotThinkingSeconds { get; init; } = (3, 6);

    /// <summary>The least that a search lasts while another player could join it, so that friends need not hurry.</summary>
    public int SearchSecondsInCompany { get; init; } = 20;

    /// <summary>However long a client asks for.</summary>
    public int LongestSearchSeconds { get; init; } = 120;

    /// <summary>
    /// The settings of the rules that every fight carries, such as the balance of refill colours. Unless given, they are
    /// the rows of the config table whose key begins with <see cref="RulesPrefix"/>, as the tables are when a fight begins.
    /// </summary>
    public IReadOnlyDictionary<string, string>? MatchVariables { get; init; }

    public const string RulesPrefix = "ge.";

    internal IEnumerable<KeyValuePair<string, string>> MatchVariablesNow =>
        MatchVariables ?? Meta.Config.Where(row => row.Key.StartsWith(RulesPrefix, StringComparison.Ordinal));

    /// <summary>
    /// How many stickers a side may send at once, and how long each of those takes to come back. A player's own sticker
    /// holds the button for longer than that while it shows, so only a client that skips its screen meets the limit.
    /// </summary>
    public (int Burst, double Seconds) Stickers { get; init; } = (3, 1.5);

    /// <summary>
    /// From each arena on: the difficulties among which a bot's is drawn, and how its heroes' power compares with the
    /// player's. Against difficulty 1 the refills favour the player too.
    /// </summary>
    internal IReadOnlyList<(int Arena, int[] Difficulties, double Power)> BotTiers { get; init; } =
    [
        (1, [1], 0.8),
        (2, [1, 1, 1, 2], 0.85),
        (3, [1, 1, 2], 0.9),
        (4, [1, 2, 2], 0.9),
        (6, [2, 2, 3], 1),
        (8, [2, 3, 3], 1),
        (10, [3], 1.1),
    ];
}
