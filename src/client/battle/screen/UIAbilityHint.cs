using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The bubble that tells what a held special token does.</summary>
sealed class UIAbilityHint : Component
{
    const float Width = 760;

    /// <summary>From the token's centre to the bubble's near edge, which leaves the token in sight.</summary>
    const float Clearance = 110;

    readonly UIText lbl_title = Kit.Label("", TextSize.Large, Tone.Yellow.Light).Within(Width - 2 * Space.Medium);
    readonly UIText lbl_abilhint = Kit.Paragraph("", Width - 2 * Space.Medium);

    /// <summary>Opens beside the token, towards the middle of the board.</summary>
    public void Show(TokenObject token, string title, string description)
    {
        (lbl_title.text, lbl_abilhint.text) = (title, description);
        bool opensRight = token.column < GameConfig.Columns / 2;
        var place = Camera.Main.WorldToDisplay(token.Node.WorldPosition) - Display.Size / 2;
        float x = place.X + (opensRight ? Clearance : -Clearance);
        float room = Display.Width / 2 - Width - Space.Tiny;
        Node.Pivot = new(opensRight ? 0 : 1, place.Y > 0 ? 0.8f : 0.2f);
        Node.Offset = new(opensRight ? MathF.Min(x, room) : MathF.Max(x, -room), place.Y);
        Node.Active = true;
    }

    protected override Node Layout() =>
        Kit.Box(lbl_title, lbl_abilhint)
            .Sized(Width, 0)
            .With(ClipPlayer.Auto(Clip.Named("Open").Scale(0.5f, 1, 0.2f, Ease.OutBack).FadeIn(0.08f)));
}
