using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class FullDiskTests
{
    const string LoginUnsaved = "Not enough free storage to save your login";

    [Fact]
    public void A_first_start_on_a_full_disk_waits_until_the_login_is_saved_and_the_next_start_logs_into_that_account()
    {
        using var disk = SmallDisk.TryMount();
        if (disk is null)
            Assert.Skip("This system lets no test mount a small disk.");
        using TestServer server = new();
        using Profile profile = new()
        {
            Backend = server,
            Now = server.Now,
            Folder = Path.Combine(disk.Folder, "profile"),
        };
        disk.Fill();

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.ExpectError("could not be saved");
                game.AllowError("The tables could not be loaded");
                game.AllowError("Disk is full");
                game.Launch();
                game.WaitFor(() => UIPopup.Current is UIPopupDiskFull && game.Texts.Any(Unsaved));
                game.Wait(40);
                Assert.True(CredentialStore.IsUnsaved);
                Assert.IsNotType<UIScreenMain>(UIController.Instance.Screen);
                Assert.Empty(server.Running.AccountIds);

                game.Press(Kit.CloseButtonOf(UIScreensContainer.Instance.popupDiskFull.Node));
                game.WaitFor(() => UIPopup.Current is UIPopupDiskFull && game.Texts.Any(Unsaved));

                disk.Free();
                // The store tries again by itself, at most half a minute apart.
                game.WaitFor(() => !CredentialStore.IsUnsaved, 31);
                game.WaitForMenu();
                Assert.DoesNotContain(game.Texts, Unsaved);
            }
        );
        Journey.Play(profile, game => game.Wait(2));

        Assert.Single(server.Running.AccountIds);
        Assert.Single(server.Network.Requests("/account/create"));
    }

    static bool Unsaved(string text) => text.StartsWith(LoginUnsaved, StringComparison.Ordinal);
}
