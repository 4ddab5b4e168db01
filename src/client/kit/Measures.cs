namespace Velmora.Client;

/// <summary>The type scale, in canvas units. The smallest is 13 pixels in a window of 540 x 960.</summary>
enum TextSize
{
    Small = 38,
    Body = 46,
    Large = 56,
    Heading = 68,
    Title = 88,
    Display = 120,
    Giant = 180,
}

/// <summary>The three builds of button.</summary>
enum ButtonSize
{
    /// <summary>In a list row or on a card.</summary>
    Small,

    /// <summary>Two fit side by side in a popup.</summary>
    Medium,

    /// <summary>A screen's main action.</summary>
    Large,
}

/// <summary>Gaps and margins, in canvas units.</summary>
static class Space
{
    public const float Tiny = 12;
    public const float Small = 24;
    public const float Medium = 40;
    public const float Large = 64;
    public const float Huge = 110;
}

/// <summary>The sizes that screens share, in canvas units.</summary>
static class Sizes
{
    public const float Outline = 8;

    public const float IconSmall = 72;
    public const float Icon = 104;
    public const float IconLarge = 160;
    public const float Picture = 300;
    public const float PictureLarge = 520;

    /// <summary>The height of small buttons, tabs, switches and fields; nothing that is pressed is smaller.</summary>
    public const float Control = 124;
    public const float Bar = 68;
    public const float Row = 200;

    /// <summary>Four cards fit across a screen.</summary>
    public const float CardWidth = 330;
    public const float CardHeight = 440;

    /// <summary>The width of a screen's content.</summary>
    public const float Content = Display.Width - 2 * Space.Medium;
    public const float Popup = 1360;
    public const float PopupContent = Popup - 2 * Space.Large;

    /// <summary>What the menu's bars take from the top and the bottom of a screen.</summary>
    public const float TopBar = 176;
    public const float Footer = 260;
}
