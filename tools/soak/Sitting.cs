using Velmora.Client;

namespace Velmora.Tools;

/// <summary>One run of the client under a random player and random mishaps, and what must hold throughout.</summary>
sealed class Sitting(Game game, Random random, Diary diary, Upsets upsets)
{
    /// <summary>Enough for the whole tutorial, or a long fight.</summary>
    static readonly TimeSpan LongestWayHome = TimeSpan.FromMinutes(25);
    static readonly TimeSpan BetweenChecks = TimeSpan.FromMinutes(2);

    /// <summary>In seconds: a lost request has timed out by then, and been made good.</summary>
    const int LongestSettling = 90;

    /// <summary>Mostly a slow machine's, which also gets through more game time.</summary>
    readonly int frameRate = random.Pick([10, 15, 15, 30, 60]);

    readonly RandomPlayer player = new(game, random, diary);
    readonly Mishaps mishaps = new(game, random, diary, upsets);

    static UIScreensContainer Screens => UIScreensContainer.Instance;

    bool IsHome =>
        GameController.IsBootedUp
        && !LoadingScreenController.Instance.IsShowing
        && !TutorialControllerMenu.IsTutorialStarted
        && UIController.Instance.Screen == Screens.scrMain
        && game.CanPress(Screens.scrMain.btn_battle);

    /// <param name="until">In the diary's played time.</param>
    /// <param name="endsAtHome">With a last check, and not in the middle of whatever is going on.</param>
    public void Play(TimeSpan until, bool endsAtHome)
    {
        game.Launch();
        game.WaitFor(() => GameController.InstanceOrNull is not null);
        diary.Follow(game);
        var nextCheck = diary.Played + BetweenChecks;
        while (diary.Played < until && !game.Host.IsQuitting)
        {
            game.Host.FrameRate = frameRate;
            mishaps.Strike();
            player.Act();
            Look();
            if (diary.Played < nextCheck)
                continue;
            Check();
            nextCheck = diary.Played + BetweenChecks;
        }
        if (endsAtHome)
            Check();
    }

    /// <summary>A text's key shown as it is, or a place for a value that was never filled.</summary>
    static bool IsRaw(string text) =>
        text.Contains("{0}") || (text.Split(':') is [var area, [not ' ', ..]] && Texting.Areas.ContainsKey(area));

    void Look()
    {
        diary.Visit(UIController.Instance.Screen, UIPopup.Current);
        if (game.Texts.FirstOrDefault(IsRaw) is { } raw)
            throw new JourneyException($"\"{raw}\" is shown in place of a text.");
    }

    void Check()
    {
        mishaps.End();
        GoHome();
        for (int waited = 0; Difference() is { } difference; waited++)
        {
            if (waited == LongestSettling)
                throw new JourneyException(difference);
            game.Wait(1);
            GoHome();
        }
        if (game.Server.Running.AccountIds is not [var only] || only != Journey.PublicId)
            throw new JourneyException(
                $"The client plays as {Journey.PublicId}, the server has [{string.Join(", ", game.Server.Running.AccountIds)}]."
            );
        diary.Note("Checks", "at home with the server's inventory");
    }

    void GoHome()
    {
        var limit = diary.Played + LongestWayHome;
        while (!IsHome)
        {
            if (diary.Played > limit)
                throw new JourneyException("The main screen cannot be reached.");
            player.HeadHome();
            Look();
        }
    }

    string? Difference()
    {
        var (ours, theirs) = (MetaController.Instance.inventory.vmInventory, game.InventoryOnServer());
        // The client keeps countdowns as they arrived.
        theirs.Timers.Merge(ours.Timers);
        theirs.Boosts.SetAll([.. ours.Boosts.Where(boost => theirs.Boosts.ContainsKey(boost.Key))]);
        // No countdown announces the next offers, so they come only with the next reply.
        if (ours.Offers.Count == 0)
            theirs.Offers.Clear();
        foreach (var (slot, offer) in ours.Offers)
            if (theirs.Offers.GetValueOrDefault(slot)?.UniqueId == offer.UniqueId)
                theirs.Offers[slot] = offer;
        // Every part that differs, since together they tell which change the client missed: a fight's prize moves the
        // colours and the battle record, a video's only the colours and the videos.
        string[] parts = [.. ours.Differences(theirs).Select(name => Describe(name, ours, theirs))];
        return parts is [] ? null : string.Join("\n", parts);
    }

    static string Describe(string name, Inventory ours, Inventory theirs)
    {
        var part = typeof(Inventory).GetProperty(name)!;
        return $"{name} differs: the client has {part.GetValue(ours)}, the server {part.GetValue(theirs)}.";
    }
}
