using System.Runtime.CompilerServices;
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>
/// Plays a script against a client of its own, whose singletons and static events no other script sees. The script runs
/// beside that client and may use its types. It may capture variables and assign to them: strings, numbers and other
/// objects of shared types cross as they are, while those of the core's, the tools' or the tests' types are copied.
/// </summary>
static partial class Journey
{
    /// <summary>Boots the whole client on a profile, plays from its menu, and quits.</summary>
    public static void Play(Profile profile, Action<Game> script, [CallerMemberName] string name = "") =>
        OnBareStage(
            profile,
            game =>
            {
                game.Boot();
                script(game);
            },
            name
        );

    /// <summary>Gives the script fresh statics and an empty stage: for one widget, or to prepare a profile.</summary>
    public static void OnBareStage(Profile profile, Action<Game> script, [CallerMemberName] string name = "") =>
        Game.Run(name, profile, script);

    /// <inheritdoc cref="OnBareStage(Profile, Action{Game}, string)"/>
    public static void OnBareStage(Action<Game> script, [CallerMemberName] string name = "")
    {
        using Profile profile = new();
        OnBareStage(profile, script, name);
    }

    /// <summary>Starts the whole client on a bare stage, and waits until its menu can be used.</summary>
    public static void Boot(this Game game)
    {
        game.Launch();
        game.WaitForMenu();
    }

    /// <summary>Waits until the client has booted, or booted again, and the loading screen no longer blocks.</summary>
    public static void WaitForMenu(this Game game, double seconds = 15) =>
        game.WaitFor(() => GameController.IsBootedUp && !LoadingScreenController.Instance.IsShowing, seconds);

    /// <summary>Makes a fresh profile open into the menu, with no hints to come.</summary>
    public static void SkipTutorials()
    {
        PreferenceStore.SetInt(TutorialControllerMenu.StageKey, TutorialControllerMenu.Finished);
        TutorialControllerHints.MarkAll(done: true);
    }

    /// <summary>Only starts the client, for a script that is about the boot itself.</summary>
    public static void Launch(this Game game)
    {
        game.Profile.Backend?.Follow(game);
        if (!game.Profile.MayBeAskedAboutReminders && !PreferenceStore.Has(NotificationsController.PREFS_ASKED))
            PreferenceStore.SetString(NotificationsController.PREFS_ASKED, NotificationsController.No);
        if (!game.Profile.IsBeginner)
            SkipTutorials();
        var profile = game.Profile;
        VelmoraApp.Start(
            new(profile.Server, profile.Trusted, profile.IsDeveloper)
            {
                Choice = profile.HasSecondServer ? new(Path.Combine(profile.Folder, "plays-on-local-server")) : null,
            }
        );
        game.TimePassing += _ => game.AwaitFightEvents();
    }
}
