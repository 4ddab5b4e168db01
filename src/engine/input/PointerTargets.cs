namespace Velmora.Engine;

/// <summary>A component that takes the presses on its node and on those below it.</summary>
public interface IPressTarget
{
    /// <summary>Whether a press would do anything. It blocks what lies beneath either way.</summary>
    bool Interactable { get; }

    void OnPress();

    /// <summary><paramref name="clicked"/> is false when the pointer had left it or begun a drag.</summary>
    void OnRelease(bool clicked);
}

/// <summary>A component that takes the drags and wheel turns that begin on its node and on those below it.</summary>
public interface IDragTarget
{
    /// <summary>Whether it wants a drag along this axis. The nearest that does gets it, and the click is cancelled.</summary>
    bool Accepts(Axis axis);

    /// <summary>The pointer went down on it, perhaps only for a click.</summary>
    void OnTouch() { }

    /// <summary>Every frame of a drag, with the way since the last in display units.</summary>
    void OnDrag(Vector2 delta);

    void OnDragEnd() { }

    /// <summary>Tells whether it used the turn.</summary>
    bool OnWheel(float notches) => false;
}
