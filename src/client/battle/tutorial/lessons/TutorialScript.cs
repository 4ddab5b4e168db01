using static Velmora.Texts.TutorialIngame;

namespace Velmora.Client;

/// <summary>A battle against the coach, in which nothing is left to chance. The player moves first, and last.</summary>
/// <param name="Board">The rows from the top down, a letter for each token's colour.</param>
/// <param name="RedPower">Of the player's red hero; every other hero's is 1.</param>
/// <param name="CoachUnit">The cell of the unit that the coach starts with.</param>
sealed record TutorialScript(string Board, int RedPower, string CoachUnit, params TutorialStep[] Steps)
{
    /// <summary>Making a unit, feeding it and stealing one.</summary>
    public static readonly TutorialScript Units = new(
        "BRRYG GBBYY GYGRG YYYBG BBYYY GGGBB BRYYG YGRRR YGRBB BYRBR",
        RedPower: 1,
        CoachUnit: "09",
        new("42 32 22 21 20", "RBGYY") { Hint = G1T1, AnalyticsEvent = "tutorial b1-1" },
        new("36 27 28 19", "RRR") { Opening = G1E1 },
        new("13 22 21 20 30 40", "RYYYYR")
        {
            Hint = G1T3,
            Response = (G1E2, 3.4f),
            AnalyticsEvent = "tutorial b1-2",
        },
        new("39 29 28 27 37 47 36 26 16 06 15", "RRYBGBRYBYR"),
        new("14 13 12 22", "BRY")
        {
            Hint = G1T5,
            Highlight = "16",
            Response = (G1E3, 0.9f),
            AnalyticsEvent = "tutorial b1-3",
        },
        new("37 27 26 35 45", "GGRR"),
        new("41 40 30 20 10 00", "GGGGY") { Response = (G1E4, 4.5f), AnalyticsEvent = "tutorial b1-4" }
    );

    /// <summary>Earning a special, using it and stealing one.</summary>
    public static readonly TutorialScript Abilities = new(
        "RBBRG RRBYG YRBGR BRBBG GGGRY BYBRR GYBYR GGGYY RRBRY RBBBB",
        RedPower: 2,
        CoachUnit: "49",
        new("10 21 20 30 40", "BRRGG", "21") { Hint = G2T1, AnalyticsEvent = "tutorial b2-1" },
        new("15 16 17 08 09 19 29 38 47", "GBBGRGRBR", "35"),
        new("23 22 12 11 20", "BBBG", "23") { Hint = G2T3, AnalyticsEvent = "tutorial b2-2" },
        new("06 17 08 18 29 28 27 26 25 36", "RBYBYGGRB", "29") { Response = (G2E2, 4.2f) },
        new("12 21 31 30 40", "GGYYY", "32")
        {
            Hint = G2T5,
            Highlight = "35",
            AnalyticsEvent = "tutorial b2-3",
        },
        new("29 19 08 18 07 06 17 26 25 35 46 47 48 37", "RGBRYGBBRGBRRY", "06"),
        new("34 33 22 21 20 10 00", "GGGBRRRR", "23")
        {
            Hint = G2T7,
            Response = (G2E3, 5),
            AnalyticsEvent = "tutorial b2-4",
        }
    );
}
