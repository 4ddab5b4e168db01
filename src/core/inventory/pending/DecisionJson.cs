namespace Velmora;

/// <summary>A decision as JSON: one flat list of numbers.</summary>
sealed class DecisionJson
{
    public int[] Serialize { get; set; } = [];

    public static string Write(IEnumerable<int> numbers) =>
        WireJson.Write(new DecisionJson { Serialize = [.. numbers] });

    public static int[] Read(string json) => WireJson.Read<DecisionJson>(json).Serialize;
}
