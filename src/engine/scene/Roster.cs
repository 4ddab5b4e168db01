namespace Velmora.Engine;

/// <summary>The components that take part in one phase of the frame, in the order in which they joined.</summary>
sealed class Roster(Action<Component> call)
{
    readonly List<(Component Component, int Spell)> entries = [];

    /// <summary>The component stays until it is next disabled.</summary>
    public void Join(Component component) => entries.Add((component, component.Spell));

    /// <summary>Calls everyone who had joined when the phase began.</summary>
    public void Run()
    {
        int count = entries.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (entry.Spell != entry.Component.Spell)
                continue;
            entries[kept++] = entry;
            Log.Guard(entry.Component, call);
        }
        entries.RemoveRange(kept, count - kept);
    }

    /// <summary>Calls everyone once, those who join meanwhile included, and forgets them.</summary>
    public void Drain()
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Spell == entries[i].Component.Spell)
                Log.Guard(entries[i].Component, call);
        entries.Clear();
    }
}
