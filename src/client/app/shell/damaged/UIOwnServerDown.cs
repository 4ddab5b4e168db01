namespace Velmora.Client;

/// <summary>
/// Lies over the game while the game's own server cannot start: it names the folder of that server's data, says that
/// the game tries again by itself, and lets the player quit. It may come before the texts are loaded, so it loads them.
/// </summary>
sealed partial class UIOwnServerDown(string folder, Action quit) : Component
{
    protected override void OnWake()
    {
        UIDamagedData.UseSavedLanguage();
        lbl_message.Format(Texts.OwnServer.Message, folder);
    }

    protected override void OnUpdate()
    {
        if (Keyboard.Take(Key.Escape))
            OnQuitClick();
    }

    void OnQuitClick() => quit();
}
