namespace Velmora.Tools;

// What a player can see and do. Each action first waits for its target to be within reach and at rest.
public sealed partial class Game
{
    /// <summary>In display units a frame; a control that only breathes or bobs counts as resting.</summary>
    const float RestingSpeed = 3;
    const int FramesPerLeg = 6;
    const int MostNotches = 200;

    /// <summary>Every text that can be seen, in tree order.</summary>
    public IEnumerable<string> Texts => TextsOn(Host.Stage.Root);

    /// <summary>Every control that a press would reach now, and where.</summary>
    public IEnumerable<(Node Node, Vector2 Point)> Controls =>
        Host
            .Stage.Root.Tree(activeOnly: true)
            .Where(node => node.Get<IPressTarget>() is not null && Sight.WhyUnpressable(node) is null)
            .Select(node => (node, Sight.ShownArea(node)!.Value.Center));

    public bool Sees(Target target) => Matches(target).Exists(node => Sight.WhyUnseen(node) is null);

    public bool CanPress(Target target) => Matches(target).Exists(node => Sight.WhyUnpressable(node) is null);

    /// <summary>The one active node that is meant, whether or not it can be seen.</summary>
    public Node Find(Target target) => Only(target, Matches(target));

    /// <summary>The texts that can be seen on and below it, joined by spaces.</summary>
    public string Read(Target target) =>
        string.Join(' ', TextsOn(Only(target, WaitForAny(target, Sight.WhyUnseen, Patience))));

    /// <summary>Clicks a control. One that stays covered, off the screen or not interactable fails.</summary>
    public void Press(Target target, double seconds = Patience) => Tap(Aim(target, Sight.WhyUnpressable, seconds));

    /// <summary>Clicks on something that need not answer, such as a disabled button.</summary>
    public void Tap(Target target) => Tap(Aim(target));

    /// <summary>Clicks at a point of the display, whatever is there.</summary>
    public void Tap(Vector2 point)
    {
        Hold(point);
        Release(point);
    }

    public void Hold(Vector2 point) => Act(input => input.Press(point));

    public void MoveTo(Vector2 point) => Act(input => input.Move(point));

    public void Release(Vector2 point) => Act(input => input.Release(point));

    /// <summary>Swipes from its middle by a way in display units (y runs up), and lets go while still moving.</summary>
    public void Drag(Target target, Vector2 way)
    {
        var start = Aim(target);
        Drag(start, start + way);
    }

    /// <summary>Presses at the first point of the display, moves through the others, and lets go at the last.</summary>
    public void Drag(params IReadOnlyList<Vector2> path)
    {
        Hold(path[0]);
        for (int leg = 1; leg < path.Count; leg++)
        for (int frame = 1; frame <= FramesPerLeg; frame++)
            MoveTo(Vector2.Lerp(path[leg - 1], path[leg], (float)frame / FramesPerLeg));
        Release(path[^1]);
    }

    /// <summary>Turns the wheel over it, and waits for the list to rest. Negative notches scroll down.</summary>
    public void Wheel(Target target, float notches)
    {
        MoveTo(Aim(target));
        Act(input => input.Scroll(notches));
        Wait(0.5);
    }

    /// <summary>Wheels the list that holds it until it shows whole, or the list ends, and hands it back.</summary>
    public Node ScrollTo(Target target)
    {
        var node = Only(target, WaitForAny(target, _ => null, Patience));
        var list = node.Parent?.Above<ScrollView>() ?? throw new JourneyException($"{target} is not in a list.");
        for (int notches = 0; notches < MostNotches && !IsWhole(node); notches++)
        {
            float before = list.Scrolled;
            var gap = node.DisplayRect.Center - list.Node.DisplayRect.Center;
            Wheel(list, MathF.Sign(list.Axis == Axis.Vertical ? gap.Y : -gap.X));
            if (list.Scrolled == before)
                break;
        }
        return WaitFor(node);
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        if (!Host.IsTakingText)
            throw new JourneyException("No field has the keyboard.");
        Act(input => input.Type(text));
    }

    public void Strike(Key key) => Act(input => input.Strike(key));

    static bool IsWhole(Node node) =>
        Sight.ShownArea(node) is { } shown && Vector2.Distance(shown.Size, node.DisplayRect.Size) < 1;

    static IEnumerable<string> TextsOn(Node scope) =>
        scope
            .Tree(activeOnly: true)
            .Where(node => Finder.TextOf(node) is { Length: > 0 } && Sight.WhyUnseen(node) is null)
            .Select(node => Finder.TextOf(node)!);

    static Node Only(Target target, List<Node> nodes) =>
        nodes switch
        {
            [var only] => only,
            [] => throw new JourneyException($"{target} is not there."),
            _ => throw new JourneyException($"{target} could be any of {string.Join(", ", nodes)}."),
        };

    List<Node> Matches(Target target)
    {
        Arranger.Settle();
        return finder.Find(target);
    }

    /// <summary>Waits until something that is meant has no fault, and gives all such.</summary>
    List<Node> WaitForAny(Target target, Func<Node, string?> fault, double seconds)
    {
        List<Node> sound = [];
        WaitWhile(
            () =>
            {
                var nodes = Matches(target);
                sound = nodes.FindAll(node => fault(node) is null);
                return sound.Count > 0
                    ? null
                    : $"{target} {(nodes is [var first, ..] ? fault(first) : "is not there")}";
            },
            seconds
        );
        return sound;
    }

    Vector2 Aim(Target target) => Aim(target, Sight.WhyUnreachable, Patience);

    Vector2 Aim(Target target, Func<Node, string?> fault, double seconds)
    {
        Dictionary<Node, Vector2> places = [];
        string? WhyMoving(Node node)
        {
            bool wasHere = places.TryGetValue(node, out var before);
            places[node] = node.DisplayRect.Center;
            return wasHere && Vector2.Distance(before, places[node]) < RestingSpeed ? null : "does not come to rest";
        }

        var node = Only(target, WaitForAny(target, node => fault(node) ?? WhyMoving(node), seconds));
        return Sight.ShownArea(node)!.Value.Center;
    }

    void Act(Action<InputQueue> report)
    {
        report(Host.Stage.Input);
        Step();
    }
}
