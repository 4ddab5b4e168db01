/*
 * Defines the gallery command and runs the pages it selects. The command's action parses the size
 * and passes all the values to Run, which discovers the page types, keeps those whose kebab-case
 * name fits the prefix, and draws them in parallel. Draw gives each page a Profile and a stage of
 * its own, since pages run side by side. The exit code is 0 when every page succeeds and 1
 * otherwise.
 */
using System.CommandLine;
using System.Text.Json;

namespace Velmora.Tools;

/// <summary>The <c>gallery</c> command: draws the pages' pictures into a folder, and prints their paths.</summary>
static class Gallery
{
    public static Command Command()
    {
        Argument<DirectoryInfo> folder = new("out") { Description = "The folder for the pictures." };
        Argument<string> name = new("name")
        {
            Description = "Draw only the pages that begin with this.",
            DefaultValueFactory = _ => "",
        };
        Option<string> language = new("--lang") { Description = "The language.", DefaultValueFactory = _ => "en" };
        Option<string> size = new("--size") { Description = "In pixels.", DefaultValueFactory = _ => "540x960" };
        Option<bool> fit = new("--fit")
        {
            Description = "Draw nothing, and list the labels that lack room in any language.",
        };
        Command command = new("gallery", "Draw every screen's states as pictures.")
        {
            folder,
            name,
            language,
            size,
            fit,
        };
        // The size is parsed here, so a malformed one ends with exit code 1 before any page is
        // looked for.
        command.SetAction(result =>
            WindowSize.TryParse(result.GetRequiredValue(size), out var pixels)
                ? Run(
                    result.GetRequiredValue(folder),
                    result.GetRequiredValue(name),
                    result.GetRequiredValue(language),
                    pixels,
                    result.GetValue(fit)
                )
                : Fail(WindowSize.Advice)
        );
        return command;
    }

    static int Run(DirectoryInfo folder, string prefix, string language, WindowSize size, bool fit)
    {
        var all = Discovery.TypesOf<IGalleryPage>().ToList();
        // Fits matches both ways: "abilities-zafiri" keeps the page "abilities", and
        // "collection-full" also keeps "collection". An empty prefix keeps them all.
        var pages = all.FindAll(page => Shoot.Fits(NameOf(page), prefix));
        if (pages.Count == 0)
            return Fail($"No page begins with \"{prefix}\". There are: {string.Join(", ", all.Select(NameOf))}.");

        folder.Create();
        // Max needs at least one page, which the check above ensures. A failed page returns 1
        // without stopping the others, and that 1 outweighs their zeros.
        return pages
            .AsParallel()
            .Max(page => Draw(page, Path.Combine(folder.FullName, NameOf(page)), prefix, language, size, fit));
    }

    static int Draw(Type page, string pathPrefix, string wanted, string language, WindowSize size, bool fit)
    {
        using Profile profile = new() { Language = language };
        try
        {
            Journey.OnBareStage(
                profile,
                game =>
                    Discovery.Create<IGalleryPage>(page).Show(new(game, pathPrefix, wanted, size, fit ? new() : null)),
                NameOf(page)
            );
            return 0;
        }
        catch (JourneyException error)
        {
            return Fail($"The page \"{NameOf(page)}\" failed: {error.Message}\n{error.InnerException?.StackTrace}");
        }
    }

    /// <summary>
    /// CollectionFullPage becomes "collection-full", which serves both as the name to ask for and
    /// as the start of its pictures' file names.
    /// </summary>
    static string NameOf(Type page) =>
        JsonNamingPolicy.KebabCaseLower.ConvertName(
            page.Name.EndsWith("Page") ? page.Name[..^"Page".Length] : page.Name
        );

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
