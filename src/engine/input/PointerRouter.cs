/*
 * Finds the node under the pointer and turns the frame's pointer state into calls on press and
 * drag targets. Dispatch runs Route, which reads the InputQueue and leads to Press, Drag and
 * Release. A press keeps the touched node and its press target; once the pointer has gone far
 * enough, a drag target may take over, which ends the press without a click. Release clears all of
 * this for the next press.
 */
namespace Velmora.Engine;

/// <summary>Turns the pointer's state into presses, clicks, drags and wheel turns on the canvases' nodes.</summary>
sealed class PointerRouter
{
    /// <summary>In display units; a shorter way is still a click.</summary>
    const float DragThreshold = 28;

    /// <summary>Things also move under a resting pointer, so its shape is checked every few frames.</summary>
    const int HoverInterval = 10;

    readonly List<Canvas> canvases = [];
    Node? touched;
    IPressTarget? pressed;
    IDragTarget? dragged;
    Vector2 pressPosition;
    Vector2 lastPosition;

    public void Dispatch(Stage stage) => Log.Guard(stage, static own => own.Router.Route(own));

    public Node? HitTest(Stage stage, Vector2 point)
    {
        if (!new Rect(default, Display.Size).Contains(point))
            return null;
        canvases.Clear();
        Canvas.Gather(stage.Root, canvases);
        var worldPoint = stage.Camera.DisplayToWorld(point).XY();
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (Hit(canvases[i].Node, worldPoint) is { } hit)
                return hit;
        return null;
    }

    static Node? Hit(Node node, Vector2 point)
    {
        if (!node.Active || node.LetsPointerThrough || (node.Crops && !node.Contains(point)))
            return null;
        // Children are tried before the node itself, those in front first and later siblings
        // before earlier ones, so a child wins over its parent.
        if ((HitChild(node, point, inFront: true) ?? HitChild(node, point, inFront: false)) is { } hit)
            return hit;
        return node.CatchesPointer && node.Contains(point) && node.Get<Shade>()?.IsOpenAt(point) != true ? node : null;
    }

    static Node? HitChild(Node parent, Vector2 point, bool inFront)
    {
        for (int i = parent.ChildList.Count - 1; i >= 0; i--)
            if (parent.ChildList[i].IsInFront == inFront && Hit(parent.ChildList[i], point) is { } hit)
                return hit;
        return null;
    }

    /// <summary>The nearest running component of a kind on or above a node that passes a test.</summary>
    static T? Nearest<T, TState>(Node? node, TState state, Func<T, TState, bool> test)
        where T : class
    {
        for (; node is not null; node = node.Parent)
            foreach (var component in node.ComponentList)
                if (component is T target && component.IsRunning && test(target, state))
                    return target;
        return null;
    }

    static T? Nearest<T>(Node? node)
        where T : class => Nearest<T, int>(node, 0, static (_, _) => true);

    void Route(Stage stage)
    {
        var input = stage.Input;
        var previous = lastPosition;
        lastPosition = input.Position;
        if (input.WentDown)
            Press(HitTest(stage, input.Position));
        else if (input.IsHeld || input.WentUp)
            Drag(previous);
        else if (previous != input.Position || stage.Frame % HoverInterval == 0)
            stage.Host.ShowPressable(Nearest<IPressTarget>(HitTest(stage, input.Position)) is { Interactable: true });

        // Drag has already run in this frame, so the last stretch of the way is delivered, or even
        // starts a drag, before the release.
        if (input.WentUp)
            Release(HitTest(stage, input.Position));
        // OnWheel itself serves as the test: a target that returns false leaves the turn to the
        // next one further up.
        if (input.Wheel != 0)
            Nearest<IDragTarget, float>(
                HitTest(stage, input.Position),
                input.Wheel,
                static (target, turn) => target.OnWheel(turn)
            );
    }

    void Press(Node? hit)
    {
        touched = hit;
        pressPosition = lastPosition;
        Nearest<IDragTarget>(hit)?.OnTouch();
        // Only the nearest target counts: if it is not interactable, the press gets no target
        // instead of going to a parent.
        pressed = Nearest<IPressTarget>(hit) is { Interactable: true } target ? target : null;
        pressed?.OnPress();
    }

    void Drag(Vector2 previous)
    {
        if (dragged is not null)
        {
            // A target that stops running gets no more movement, but it keeps the drag until the
            // release and still gets OnDragEnd.
            if (dragged is Component { IsRunning: true })
                dragged.OnDrag(lastPosition - previous);
            return;
        }

        var way = lastPosition - pressPosition;
        if (touched is null || way.Length() < DragThreshold)
            return;
        // Equal parts count as vertical: a way of (20, 20) is about 28.3 long, passes the
        // threshold and gives Vertical.
        var axis = MathF.Abs(way.X) > MathF.Abs(way.Y) ? Axis.Horizontal : Axis.Vertical;
        dragged = Nearest<IDragTarget, Axis>(touched, axis, static (target, along) => target.Accepts(along));
        touched = null;
        // Without a taker the press can still end as a click, but with touched cleared no later
        // movement searches again.
        if (dragged is null)
            return;
        EndPress(clicked: false);
        // The first call carries the whole way since the press, so the content catches up with the
        // pointer.
        dragged.OnDrag(way);
    }

    void Release(Node? hit)
    {
        var ended = dragged;
        (touched, dragged) = (null, null);
        ended?.OnDragEnd();
        EndPress(clicked: pressed is { Interactable: true } && Nearest<IPressTarget>(hit) == pressed);
    }

    void EndPress(bool clicked)
    {
        var ended = pressed;
        pressed = null;
        ended?.OnRelease(clicked);
    }
}
