namespace Velmora.GameEngineM3;

/// <summary>The roster of AIs. Every call makes a fresh one, so that no two fights share any.</summary>
public static class BotsContainer
{
    static readonly Func<AbstractAIPlayer>[] bots =
    [
        () => new AIPlayerEasy(),
        () => new AIPlayerNormal(),
        () => new AIPlayerHard(),
    ];

    public static int Count => bots.Length;

    /// <summary>The opponent of a practice battle.</summary>
    public static AbstractAIPlayer CreateOfflineBot() => new AIPlayerNormal();

    /// <summary>The AI at an index of the roster, or the nearest. A match's difficulty n is the index n - 1.</summary>
    public static AbstractAIPlayer GetBot(int index) => bots[Math.Clamp(index, 0, Count - 1)]();
}
