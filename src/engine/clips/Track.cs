namespace Velmora.Engine;

/// <summary>The course of one property of one node through a clip. A null target is the player's own node.</summary>
sealed class Track(Node? target, object property, Action<Node, Vector4> apply)
{
    readonly List<Stretch> stretches = [];

    public Vector4? LastValue => stretches.Count == 0 ? null : stretches[^1].ValueAt(float.MaxValue);

    /// <summary>Another node than the player's own, which the clip moves from outside.</summary>
    public Node? Target => target;

    public bool Drives(Node? node, object wanted) => target == node && property.Equals(wanted);

    public void Add(Stretch stretch) =>
        stretches.Insert(stretches.FindLastIndex(earlier => earlier.Start <= stretch.Start) + 1, stretch);

    /// <summary>Before its first stretch a property has that stretch's start value; between two, the earlier one's end.</summary>
    public void Pose(Node own, float time)
    {
        int index = stretches.Count - 1;
        while (index > 0 && stretches[index].Start > time)
            index--;
        apply(target ?? own, stretches[index].ValueAt(time));
    }

    /// <summary>One step of the property: from one value to another, over some seconds from a time.</summary>
    public readonly record struct Stretch(float Start, float Seconds, Vector4 From, Vector4 To, Ease Ease)
    {
        public Vector4 ValueAt(float time) =>
            time < Start ? From
            : time >= Start + Seconds ? Vector4.Lerp(From, To, Ease.At(1))
            : Vector4.Lerp(From, To, Ease.At((time - Start) / Seconds));
    }
}
