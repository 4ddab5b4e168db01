namespace Velmora.Client;

/// <summary>What the coach explains during the player's turn. It lies over his half, and lets the pointer through.</summary>
sealed class UITutorialPopup : Component
{
    /// <summary>Between the coach's back row and the two rows in front that his hints are about.</summary>
    const float Height = 670;

    readonly CoachSpeech speech = new();

    public void Show(string key)
    {
        Node.Active = true;
        speech.Say(key);
    }

    public void Hide() => Node.Active = false;

    protected override Node Layout() => new(speech.At(0, Height));
}
