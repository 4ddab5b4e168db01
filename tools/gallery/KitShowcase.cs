/*
 * Builds one screen out of Kit parts, filled with fixed sample data. Layout creates the whole tree
 * and keeps in fields the nodes that are needed again later, so everything else here depends on it
 * having run. OnWake then sets the starting gold, and the callbacks handed to the buttons show or
 * hide the popup, scroll the list back, or count presses. Name, List and Presses let a caller look
 * at what its input has done.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The kit at work on one screen: a model to write layouts from, and a subject for the driver's tests.</summary>
sealed class KitShowcase : Component
{
    /// <summary>
    /// Null until Layout assigns it, as are the other nodes kept here; OnWake and the callbacks
    /// rely on that order.
    /// </summary>
    UILabelCounter gold = null!;
    UIProgressBarNew progress = null!;
    Node popup = null!;

    public TextField Name { get; private set; } = null!;

    public ScrollView List { get; private set; } = null!;

    /// <summary>
    /// Counts the clicks on Battle, and also determines how much gold is shown after each.
    /// </summary>
    public int Presses { get; private set; }

    public void OpenPopup() => popup.Active = true;

    /// <summary>
    /// The tabs' callback reads List when it is called, not when it is made. List is assigned
    /// further down the same expression, so the callback must not run before the tree is complete.
    /// The popup is built hidden along with the rest, and opening it only switches it on.
    /// </summary>
    protected override Node Layout() =>
        new Node(
            Kit.Backdrop(),
            Kit.TopBand(
                Kit.Row(Space.Large, gold = Kit.Counter("gold", OpenPopup), Counter("gem", 180), Counter("key", 14))
            ),
            Kit.Column(
                    Space.Medium,
                    Kit.Box(Kit.Label("Deck", TextSize.Heading), Cards()),
                    Kit.Row(
                        Space.Medium,
                        Kit.IconButton("settings", Tone.Neutral, OpenPopup),
                        Kit.Button("Battle", Tone.Main, OnBattleClick, ButtonSize.Large),
                        Kit.IconButton("ranking", Tone.Neutral, OpenPopup)
                            .Holding(Kit.Badge(Kit.Label("2", TextSize.Small)))
                    ),
                    Kit.Row(Space.Large, Name = Kit.Field("Your name", maxLength: 12), Kit.Toggle()),
                    Kit.Tabs(_ => List.Scrolled = 0, "Daily", "Weekly", "Achievements"),
                    Kit.SectionTitle("Missions")
                )
                .Pin(Anchor.Top, 0, -Sizes.TopBar - Space.Medium),
            (List = Kit.List([.. Enumerable.Range(1, 12).Select(Mission)])).Fill(0, 1760, 0, 0),
            popup = Reward().Hidden()
        ).Fill();

    /// <summary>
    /// The same 2450 is the base in OnBattleClick; change both together, or the first press will
    /// not add 50.
    /// </summary>
    protected override void OnWake() => gold.SetValue(2450);

    static UILabelCounter Counter(string icon, int amount)
    {
        var counter = Kit.Counter(icon);
        counter.SetValue(amount);
        return counter;
    }

    /// <summary>
    /// The tone is chosen once, from the values given: 20 of 20 is green, 9 of 20 is blue. A bar
    /// that is shown new values later keeps its first tone.
    /// </summary>
    static UIProgressBar Bar(int value, int of, float width)
    {
        var bar = Kit.Bar(value < of ? Tone.Blue : Tone.Green, width, Kit.OutOf);
        bar.Show(value, of);
        return bar;
    }

    /// <summary>
    /// With 20 as the goal in Card, the four counts cover a full bar, a partly filled one, a single
    /// card and none.
    /// </summary>
    static Node Cards() =>
        Kit.Row(
            Space.Tiny,
            Card(Tone.Steel, Tone.Red, "sword", 20),
            Card(Tone.Yellow, Tone.Green, "shield", 9),
            Card(Tone.Steel, Tone.Blue, "heart", 1),
            Card(Tone.Violet, Tone.Yellow, "crown", 0)
        );

    static Node Card(Tone frame, Tone ground, string icon, int cards) =>
        Kit.Column(
            Space.Tiny,
            Kit.Pressable(
                Kit.Card(
                    frame,
                    ground,
                    Kit.Icon(icon, 220).At(0, 30),
                    Kit.Label("Level 5").Pin(Anchor.Bottom, 0, Space.Medium)
                ),
                null
            ),
            Bar(cards, 20, Sizes.CardWidth)
        );

    /// <summary>
    /// Every third claim button is disabled: 3, 6, 9 and 12. Progress stays at 3 while the goal
    /// grows, so only mission 1, at 3 of 3, has a green bar; mission 4 stands at 3 of 12 and its
    /// button reads 20.
    /// </summary>
    static Node Mission(int number)
    {
        var claim = Kit.PriceButton("gem", null, size: ButtonSize.Small, price: $"{number * 5}");
        claim.Interactable = number % 3 != 0;
        return Kit.ListRow(
            Kit.Icon("scroll", 140),
            claim,
            Kit.Label($"Win {number * 3} battles"),
            Bar(3, number * 3, 0)
        );
    }

    /// <summary>
    /// Also assigns progress, which is then placed inside the popup. The countdown gets 18190,
    /// which in seconds is 5 hours, 3 minutes and 10 seconds: a value with hours, minutes and
    /// seconds all present.
    /// </summary>
    Node Reward()
    {
        progress = Kit.CountingBar(Tone.Yellow, 900);
        progress.SetProgress(7, 0, 10, instant: true);
        var countdown = Kit.CountdownPill();
        countdown.SetTime(5 * 3600 + 190);
        return Kit.Popup(
            "Daily gift",
            ClosePopup,
            new Node(Kit.Rays(640), Kit.Icon("gift", Sizes.Picture), Kit.Tag("New", Tone.Red).At(170, 130)).Sized(420),
            Kit.Paragraph(
                $"Come back every day for {Markup.Colored("gold and gems", Tone.Yellow.Light)}. The longer the streak, the richer the gift."
            ),
            Kit.Inset(
                Kit.Row(
                    Space.Huge,
                    Kit.Amount("gold", Kit.Label("250", TextSize.Heading)),
                    Kit.Amount("gem", Kit.Label("10", TextSize.Heading))
                ),
                progress
            ),
            Kit.Row(Space.Large, countdown, Kit.Spinner(Sizes.Icon), Kit.Dropdown("Easy", "Normal", "Hard")),
            Kit.Row(
                Space.Medium,
                Kit.Button("Later", Tone.Danger, ClosePopup),
                Kit.Button("Claim", Tone.Confirm, ClosePopup)
            )
        );
    }

    /// <summary>
    /// Only hides the node, so the same popup can be opened again without being rebuilt.
    /// </summary>
    void ClosePopup() => popup.Active = false;

    /// <summary>
    /// The target comes from the number of presses, not from the amount on show, so a press during
    /// a running count loses nothing. The first press counts to 2500, the second to 2550.
    /// </summary>
    void OnBattleClick() => gold.CountTo(2450 + 50 * ++Presses, 0.5f);
}
