namespace Velmora.Client;

/// <summary>The two pieces that every plain message is made of.</summary>
static class Message
{
    /// <summary>A large icon in a soft light.</summary>
    public static Node Emblem(string icon, Tone? light = null) =>
        new Node(Kit.Glow(Sizes.PictureLarge, light), Kit.Icon(icon, Sizes.Picture)).Sized(
            Sizes.Picture + Space.Medium
        );

    public static LocalizedText Text(string text = "") => Kit.Paragraph(text, size: TextSize.Large);
}
