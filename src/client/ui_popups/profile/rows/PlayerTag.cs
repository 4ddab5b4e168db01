namespace Velmora.Client;

/// <summary>A player's avatar and name, which its owner places. A premium player has a crown, and a name that shines.</summary>
sealed class PlayerTag
{
    const float Size = 150;

    readonly Node img_premium = Kit.Icon("crown", 72).Turned(24).At(-52, 60);
    readonly UIShinyColor shine = new() { Enabled = false };

    public PlayerTag()
    {
        Avatar = Kit.Picture(size: Size).Holding(img_premium);
        Name = Kit.Label("", TextSize.Large).With(shine);
    }

    public Picture Avatar { get; }

    public UIText Name { get; }

    public void Show(string name, int avatarId, bool isPremium)
    {
        Name.text = name;
        Avatar.Sprite = AvatarsContainer.GetAvatarByAvatarId(avatarId);
        shine.Enabled = img_premium.Active = isPremium;
    }
}
