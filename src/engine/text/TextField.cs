using System.Globalization;

namespace Velmora.Engine;

/// <summary>
/// One line that the player edits, after a press on it or <see cref="Focus"/>. It brings the text and the caret; the
/// frame around them is whatever node it is put on.
/// </summary>
/// <param name="label">Shows the text, at its own alignment while it fits.</param>
/// <param name="margin">Kept free at the left and the right.</param>
public sealed class TextField(Label label, float margin = 0) : Component, IPressTarget
{
    const float BlinkSeconds = 1;

    readonly Shade caret = new(label.Style.Color);
    string text = "";

    /// <summary>What an input method has put before the caret but not yet settled.</summary>
    string composing = "";
    int caretIndex;
    double lastEdit;

    /// <summary>The text changed, whether by the player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter, which also ends the focus.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => text;
        set => Replace(0, text.Length, value);
    }

    public int MaxLength { get; init; } = 1024;

    /// <summary>Active only while the field is empty and has no focus.</summary>
    public Node? Placeholder { get; init; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => IsRunning && Node.Stage.Input.Focus == this;

    public void Focus()
    {
        if (!IsRunning)
            return;
        Node.Stage.Input.Focus = this;
        Keyboard.BeginTextEntry(Node.DisplayRect);
        MoveCaret(text.Length);
    }

    public void Blur()
    {
        if (Node.Stage.Input.Focus != this)
            return;
        Node.Stage.Input.Focus = null;
        Keyboard.EndTextEntry();
    }

    void IPressTarget.OnPress()
    {
        Focus();
        float x = label.Node.ToLocal(Camera.Main.DisplayToWorld(Pointer.Position)).X - label.Block.Min.X;
        var after = label.Setting.Cells().Where(cell => cell.Area.Center.X > x).Select(cell => cell.Index);
        MoveCaret(Math.Min(after.FirstOrDefault(text.Length), text.Length));
    }

    void IPressTarget.OnRelease(bool clicked) { }

    protected override void OnAttach()
    {
        (label.Wraps, label.ReadsTags) = (false, false);
        label.Pin(Anchor.Left).Holding(caret.Pin(Anchor.Left).Sized(label.Style.Size / 12, label.Style.Size).Hidden());
        Node.Blocking().Add(new Node("Text", label).Fill(margin, 0, margin, 0).Cropping());
    }

    protected override void OnDisable() => Blur();

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;
        if (Pointer.WentDown && Pointer.NodeAt(Pointer.Position) != Node)
            Blur();
        else if (Keyboard.Typed.Length > 0)
            Replace(caretIndex, caretIndex, Keyboard.Typed);
        else if (Node.Stage.Input is { Key: { } key, Composing: "" })
            Strike(key);
    }

    protected override void OnLateUpdate()
    {
        string unsettled = IsFocused ? Keyboard.Composing : "";
        if (unsettled != composing)
        {
            composing = unsettled;
            ShowText();
        }
        caret.Node.Active = IsFocused && (Clock.RealTime - lastEdit) % BlinkSeconds < BlinkSeconds / 2;
        Placeholder?.Active = text.Length == 0 && !IsFocused;
        KeepCaretInView();
    }

    void Strike(Key key)
    {
        int before = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caretIndex);
        int after = caretIndex + StringInfo.GetNextTextElementLength(text, caretIndex);
        switch (key)
        {
            case Key.Backspace:
                Replace(before, caretIndex, "");
                break;
            case Key.Delete:
                Replace(caretIndex, after, "");
                break;
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? before : after);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length);
                break;
            case Key.Enter:
                Blur();
                Submitted?.Invoke(text);
                break;
        }
    }

    void Replace(int start, int end, string entered)
    {
        entered = Shorten(string.Concat(entered.Where(c => !char.IsControl(c))), MaxLength - text.Length + end - start);
        string earlier = text;
        text = text[..start] + entered + text[end..];
        MoveCaret(start + entered.Length);
        if (text != earlier)
            Changed?.Invoke(text);
    }

    /// <summary>Never cuts through a letter with its marks, or an emoji.</summary>
    static string Shorten(string entered, int room) =>
        entered.Length <= room
            ? entered
            : entered[..StringInfo.ParseCombiningCharacters(entered).Last(start => start <= room)];

    void MoveCaret(int index)
    {
        caretIndex = index;
        if (IsRunning)
            lastEdit = Clock.RealTime;
        ShowText();
    }

    void ShowText()
    {
        label.Text = text.Insert(caretIndex, composing);

        caret.Node.Offset = new(label.Setting.PenBefore(caretIndex + composing.Length), 0);
    }

    void KeepCaretInView()
    {
        float spare = label.Node.Parent!.Width - caret.Node.Width - label.Setting.Block.X;
        float caretX = caret.Node.Offset.X;
        float x = spare >= 0 ? spare * label.Align.X : Math.Clamp(Math.Max(label.Node.Offset.X, -caretX), spare, 0);
        label.Node.Offset = new(MathF.Min(x, spare + label.Setting.Block.X - caretX), 0);
    }
}
