namespace Velmora.Client;

/// <summary>
/// What the server has handed out for the chest screen and the player has not yet seen summed up. It is kept among the
/// preferences from its arrival to its summary, so that a game that ends in the middle shows it at the next start.
/// </summary>
static class UnseenLoot
{
    const string Key = "chest_unseen_loot";

    /// <summary>Before it, the account that won the loot, which alone is shown it.</summary>
    const char Owner = '|';

    static string Player => PlayerNetController.Instance.player?.PublicId ?? "";

    /// <returns>What tells <see cref="Seen"/> which loot has been shown.</returns>
    public static string Keep(PackDrop drop, ChestKind kind)
    {
        string entry = $"{Player}{Owner}{Convert.ToBase64String(new WireWriter().Enum(kind).Write(drop).ToArray())}";
        PreferenceStore.SetStringArray(Key, [.. PreferenceStore.GetStringArray(Key), entry]);
        PreferenceStore.Save();
        return entry;
    }

    public static void Seen(string entry)
    {
        var entries = PreferenceStore.GetStringArray(Key).ToList();
        if (!entries.Remove(entry))
            return;
        PreferenceStore.SetStringArray(Key, entries);
        PreferenceStore.Save();
    }

    public static bool IsKept(string entry) => PreferenceStore.GetStringArray(Key).Contains(entry);

    /// <summary>The player's loot that is still to be shown, in the order in which it came.</summary>
    public static List<(string Entry, PackDrop Drop, ChestKind Kind)> All()
    {
        List<(string, PackDrop, ChestKind)> kept = [];
        foreach (
            string entry in PreferenceStore.GetStringArray(Key).Where(entry => entry.StartsWith($"{Player}{Owner}"))
        )
        {
            try
            {
                var (drop, kind) = Read(entry);
                kept.Add((entry, drop, kind));
            }
            catch (Exception trouble)
                when (trouble is FormatException or EndOfStreamException or KeyNotFoundException or ArgumentException)
            {
                // The loot itself is the server's, and in the inventory: only its showing is lost.
                Log.Error($"Loot kept to be shown cannot be read, and is left out: {trouble.Message}");
                Seen(entry);
            }
        }
        return kept;
    }

    static (PackDrop Drop, ChestKind Kind) Read(string entry)
    {
        var wire = new WireReader(Convert.FromBase64String(entry[(entry.IndexOf(Owner) + 1)..]));
        var kind = wire.ReadEnum<ChestKind>();
        var drop = wire.ReadPackDrop();
        return wire.AtEnd ? (drop, kind) : throw new FormatException("It carries more than a drop.");
    }
}
