namespace Velmora.Client;

/// <summary>Opens the web page of a link that is clicked in the label on its node.</summary>
sealed class RichTextHyperlinks : Component, IPressTarget
{
    public bool Interactable => Address is not null;

    /// <summary>Only web addresses count: given anything else, a desktop may start a file or a program.</summary>
    Uri? Address =>
        Uri.TryCreate(Node.Get<Label>()?.LinkAt(Pointer.Position), UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https"
            ? address
            : null;

    void IPressTarget.OnPress() { }

    void IPressTarget.OnRelease(bool clicked)
    {
        if (clicked && Address is { } address)
            App.OpenWebAddress(address.AbsoluteUri);
    }

    protected override void OnAttach() => Node.CatchesPointer = true;
}
