using Velmora.Client;
using Velmora.Engine;

namespace Velmora.Tools;

/// <summary>Plays the tutorial knowing only what the screen shows: follows the hand, and presses what is lit.</summary>
/// <param name="atStep">Called with a name whenever the game waits for the player.</param>
sealed class Newcomer(Game game, Action<string>? atStep = null)
{
    const string Continue = "TutorialOverlay/btn_anywhere";
    const string Lit = "TutorialOverlay/btn_target";
    const string LootTap = "UIScreenChestOpen/lbl_tap";
    const double LongestWait = 60;
    const int FramesToMidway = 55;

    /// <summary>The name of the overlay that shows, if one does.</summary>
    public string? Overlay => Leader?.Node.Below<CoachSpeech>(activeOnly: true).FirstOrDefault()?.Node.Parent!.Name;

    static Component? Leader => (Component?)TutorialControllerMenu.Instance ?? TutorialControllerHints.Instance;

    bool IsLootShown => UIScreensContainer.Instance.scrChestOpen.IsRunning && game.Sees(LootTap);

    public static TutorialHand? Hand =>
        GameController.Instance.IsGameStarted && GameView.Instance.selection.CanSelect
            ? BoardView.Instance.Node.Below<TutorialHand>(activeOnly: true).FirstOrDefault()
            : null;

    /// <summary>Boots a beginner's device. At its first start the server does not know it, so the tutorial begins.</summary>
    public static void Arrive(Game game)
    {
        game.Profile.EnsureBackend();
        game.Profile.IsBeginner = game.Profile.MayBeAskedAboutReminders = true;
        game.Boot();
    }

    /// <summary>Does whatever is asked until an overlay shows, and leaves that one standing.</summary>
    public void PlayUntil(string overlay)
    {
        while (true)
        {
            game.WaitFor(() => Overlay is not null || Hand is not null || IsLootShown, LongestWait);
            if (Overlay == overlay)
                return;
            if (Hand is not null)
                FollowHand();
            else if (Overlay is not null)
                Pass();
            else
                TakeLoot();
        }
    }

    /// <summary>Does whatever is asked until the hand shows the player's move of this number in a lesson, counted from 1.</summary>
    public void PlayUntilMove(int number)
    {
        for (int move = 1; ; )
        {
            game.WaitFor(() => Overlay is not null || Hand is not null || IsLootShown, LongestWait);
            if (Hand is not null && move == number)
                return;
            if (Hand is not null)
            {
                FollowHand();
                move++;
            }
            else if (Overlay is not null)
                Pass();
            else
                TakeLoot();
        }
    }

    /// <summary>Waits for an overlay, and passes it.</summary>
    public void Pass(string overlay)
    {
        game.WaitFor(() => Overlay == overlay);
        Pass();
    }

    /// <summary>Watches the hand trace its path once, and gives the fingertip's places on the display.</summary>
    public List<Vector2> WatchHand(Action? halfway = null)
    {
        game.WaitFor(() => Hand is not null, LongestWait);
        var finger = Hand!.Finger;
        var clips = finger.Below<ClipPlayer>().First();
        // The game may leave the fight meanwhile, as when another server takes the address: the hand shows no more.
        static bool IsGone() => !GameController.Instance.IsGameStarted;
        game.WaitFor(() => clips.Playing == "tutorialHandStart" || IsGone());
        game.WaitFor(() => !clips.IsPlaying || IsGone());
        List<Vector2> places = [];
        for (; !clips.IsPlaying && !IsGone(); game.Step())
        {
            places.Add(Camera.Main.WorldToDisplay(finger.WorldPosition));
            if (places.Count == FramesToMidway)
                halfway?.Invoke();
        }
        return places;
    }

    public void Draw(IReadOnlyList<Vector2> places)
    {
        if (places is [])
            return;
        game.Hold(places[0]);
        foreach (var place in places)
            game.MoveTo(place);
        game.Release(places[^1]);
    }

    void FollowHand()
    {
        Draw(WatchHand(() => atStep?.Invoke("move")));
        game.WaitFor(() => Hand is null);
    }

    void TakeLoot()
    {
        atStep?.Invoke("loot");
        game.Tap(new Vector2(Display.Width / 2, Display.Height / 2));
        game.Step();
    }

    void Pass()
    {
        string name = Overlay!;
        game.Wait(0.6);
        atStep?.Invoke(name);
        if (game.Sees(Continue))
            game.Press(Continue);
        else if (game.Sees(Lit))
            game.Press(Lit);
        else
            game.Tap(game.Find("TutorialOverlay/Spotlight").DisplayRect.Center);
        game.WaitFor(() => Overlay != name);
    }
}
