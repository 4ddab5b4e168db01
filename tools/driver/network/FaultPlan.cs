namespace Velmora.Tools;

/// <summary>Decides what becomes of each request: first by what a test has lined up, and otherwise by chance.</summary>
sealed class FaultPlan
{
    readonly List<Rule> rules = [];
    readonly Dictionary<string, int> countsByPath = [];
    (int Seed, double Share, Fault[] Faults) chance = (0, 0, []);

    public void Add(Rule rule) => rules.Add(rule);

    public void Shake(int seed, double share, Fault[] faults) => chance = (seed, share, faults);

    public void Clear()
    {
        rules.Clear();
        chance = (0, 0, []);
    }

    public (Fault Fault, Func<TimeSpan, HttpMessage>? Canned, Random Noise) For(string path)
    {
        // Drawn by path and count, so that a seed replays however requests of different kinds overtake each other.
        int count = countsByPath[path] = countsByPath.GetValueOrDefault(path) + 1;
        Random random = new(path.Aggregate(chance.Seed, Mix) ^ Mix(count, '#') * 7919);
        if (rules.Find(rule => path.Contains(rule.PathPart)) is not { } lined)
        {
            bool isHit = random.NextDouble() < chance.Share;
            return (isHit ? chance.Faults[random.Next(chance.Faults.Length)] : Fault.None, null, random);
        }

        if (--lined.Times == 0)
            rules.Remove(lined);
        return (lined.Fault, lined.Canned, random);
    }

    static int Mix(int hash, char letter) => unchecked((hash ^ letter) * 16777619);

    /// <summary>What the next requests whose path contains a text meet: a fault, or a canned reply made for the time.</summary>
    public sealed record Rule(string PathPart, Fault Fault, Func<TimeSpan, HttpMessage>? Canned = null)
    {
        public required int Times { get; set; }
    }
}
