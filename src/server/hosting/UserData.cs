namespace Velmora.Server;

/// <summary>Where the game and the server keep their files unless they are told otherwise.</summary>
public static class UserData
{
    public static string Folder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Velmora"
        );
}
