using System.Runtime.CompilerServices;
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>
/// What one seed's player has done. Each sitting works on a copy (see <see cref="Journey"/>), so all that changes is held
/// in objects of shared types.
/// </summary>
sealed class Diary(Coverage coverage)
{
    const int LinesKept = 30;
    const int NamesInPath = 4;

    readonly Queue<string> lines = [];
    readonly Dictionary<string, int> presses = [];
    readonly StrongBox<TimeSpan> played = new();
    string place = "";

    /// <summary>Game time in which frames ran.</summary>
    public TimeSpan Played => played.Value;

    /// <summary>Counts a client's frames as played, and takes its screens and popups as places to be visited.</summary>
    public void Follow(Game game)
    {
        game.TimePassing += time => played.Value += time < TimeSpan.FromSeconds(1) ? time : TimeSpan.Zero;
        game.Host.Stage.Logged += entry =>
        {
            if (entry.Kind == LogKind.Warning)
                coverage.Count("Warnings", GistOf(entry.Message));
        };
        foreach (var view in game.Host.Stage.Root.Below<Component>().Where(view => view is UIScreen or UIPopup))
            coverage.Count("Places", NameOf(view), 0);
    }

    public void Note(string heading, string what, string detail = "")
    {
        coverage.Count(heading, what);
        lines.Enqueue($@"  {Played:mm\:ss\.ff} {what} {detail}");
        if (lines.Count > LinesKept)
            lines.Dequeue();
    }

    public void Visit(UIScreen? screen, UIPopup? popup)
    {
        if (((Component?)popup ?? screen) is { } view && NameOf(view) != place)
            Note("Places", place = NameOf(view));
    }

    public int PressesOf(Node control) => presses.GetValueOrDefault(KeyOf(control));

    public void NotePress(Node control)
    {
        presses[KeyOf(control)] = PressesOf(control) + 1;
        Note("Actions", "press", KeyOf(control));
    }

    public override string ToString() => string.Join('\n', lines);

    static string GistOf(string message) =>
        string.Concat(message.TakeWhile(next => next != ':' && !char.IsDigit(next))).Trim();

    static string NameOf(Component view) => view is UIScreen screen ? screen.Name : view.GetType().Name;

    /// <summary>Rows that differ only in their numbers count as one control, or a long list would take all presses.</summary>
    static string KeyOf(Node control)
    {
        string caption = control.Below<Label>(activeOnly: true).FirstOrDefault()?.PlainText ?? "";
        var names = control.Path.Split('/').Where(name => name is not ("" or nameof(Flow))).TakeLast(NamesInPath);
        return $"{string.Join('/', names)} {string.Concat(caption.Where(char.IsLetter))}";
    }
}
