namespace Velmora.Client;

/// <summary>Gives the button on its node a click sound: one of its own, or the common one.</summary>
sealed class UIButtonSound(SoundClip? pressedSound = null) : Component
{
    public SoundClip? PressedSound { get; set; } = pressedSound;

    /// <summary>With neither this nor a sound of its own, the button is silent.</summary>
    public bool UseDefault { get; set; }

    /// <summary>For a button made after its screen woke, which is when a screen hooks up the sounds of its buttons.</summary>
    public bool AutoSubscribe { get; init; }

    public void Play()
    {
        if (UseDefault)
            SfxController.PlaySound(SfxController.uiButtonPress);
        else
            SfxController.PlaySound(PressedSound);
    }

    protected override void OnWake()
    {
        if (!AutoSubscribe || Node.Get<Button>() is not { } button)
            return;
        button.Clicked -= Play;
        button.Clicked += Play;
    }
}
