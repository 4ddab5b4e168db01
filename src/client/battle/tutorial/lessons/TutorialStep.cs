using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>One move of a scripted battle. A cell is written as two digits: its column and its row.</summary>
/// <param name="Path">The cells in the order in which they are drawn.</param>
/// <param name="Refills">The colours of the new tokens, in the order in which the rules ask for them.</param>
/// <param name="Special">The cell that gets a special.</param>
sealed record TutorialStep(string Path, string Refills, string? Special = null)
{
    /// <summary>The text key of what the coach explains until the move is made.</summary>
    public string? Hint { get; init; }

    /// <summary>A cell beside the path that stays bright, because the hint is about it.</summary>
    public string? Highlight { get; init; }

    /// <summary>The text key of the coach's remark as the turn starts.</summary>
    public string? Opening { get; init; }

    /// <summary>The coach's remark on the move, timed to what it causes.</summary>
    public (string Key, float Delay)? Response { get; init; }

    /// <summary>Logged when the step is over.</summary>
    public string? AnalyticsEvent { get; init; }

    public Move Move => new(Path.Split(' ').Select(Cell));

    public static Point Cell(string digits) => new(digits[0] - '0', digits[1] - '0');
}
