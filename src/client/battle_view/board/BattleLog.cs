/*
 * Keeps the log as one marked-up string and shows it in a scrolling window. Engine entries reach
 * Log through HandleEngineLog once SubscribeToEngineLog has run, and other code can call Log
 * directly. The string is static, so it grows without a window; an open window copies it into its
 * label on each update.
 */
namespace Velmora.Client;

/// <summary>For developers: a window that mirrors the end of the log, coloured by severity.</summary>
sealed class BattleLog : Component
{
    const int LongestMessage = 1000;
    const int LongestLog = 10_000;
    const int CutAtOnce = 2000;
    const string EntryEnd = "</color>\n";

    static readonly Color WarningColor = Color.Hex(0xFFEB04);
    static readonly Color ErrorColor = Color.Hex(0xFF0000);

    readonly UIText lbl_log = Kit.Paragraph("", Sizes.Content, TextSize.Small).Aligned(Anchor.TopLeft);
    readonly ScrollView scroll;

    public BattleLog() => (Instance, scroll) = (this, Kit.List(lbl_log));

    public static BattleLog? Instance { get; private set; }
    public static bool IsEnabled { get; set; } = true;

    /// <summary>With its markup. It is kept apart from the label, which sets it only while the window is open.</summary>
    public static string Text { get; private set; } = "";

    public static void SubscribeToEngineLog()
    {
        if (GameController.RELEASE_BUILD)
            return;
        IsEnabled = true;
        LogClear();
        // Removing the handler first keeps a repeated call from subscribing twice, which would log
        // each entry double.
        Engine.Log.Written -= HandleEngineLog;
        Engine.Log.Written += HandleEngineLog;
    }

    public static void Log(string text, Color? color = null)
    {
        if (!IsEnabled)
            return;
        // Cut before the colour tags are added, so that the closing tag survives.
        if (text.Length > LongestMessage)
            text = $"{text[..LongestMessage]}\n<MESSAGE TOO LONG>";
        // Drops whole entries from the front: the cut falls after the first entry end found at or
        // beyond character 2000, so no tag is split. Entries are far shorter than the 8000
        // characters left, so an end is found. The check precedes the append, so the text may
        // exceed the limit by one entry.
        if (Text.Length > LongestLog)
            Text = Text[(Text.IndexOf(EntryEnd, CutAtOnce, StringComparison.Ordinal) + EntryEnd.Length)..];
        Text += $"<color=\"{(color ?? Color.White).ToHex()}\">{text}{EntryEnd}";
    }

    public static void LogClear() => Text = "";

    public void Show()
    {
        Node.Active = true;
        lbl_log.text = Text;
        // The scroll range is read a frame later, when the new text can have been laid out.
        Run(Timer.NextFrame(() => scroll.Scrolled = scroll.Range));
    }

    public void Close() => Node.Active = false;

    protected override Node Layout() =>
        new Canvas(order: 100)
            .Holding(
                Kit.Dimmer(),
                scroll.Fill(0, Sizes.TopBar, 0, 0),
                Kit.Header("Log", Close),
                Kit.Button("Clear", Tone.Danger, LogClear, ButtonSize.Small)
                    .Pin(Anchor.TopRight, -Space.Medium, -Space.Small)
            )
            .Hidden();

    protected override void OnUpdate() => lbl_log.text = Text;

    static void HandleEngineLog(LogEntry entry) =>
        Log(
            $"{Clock.LocalNow:t}: {entry.Message}",
            entry.Kind switch
            {
                LogKind.Info => Color.White,
                LogKind.Warning => WarningColor,
                _ => ErrorColor,
            }
        );
}
