using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The pictures of the players' avatars.</summary>
static class AvatarsContainer
{
    public static HeroLook Coach => HeroLook.Of(AbilitiesEnum.AbilityShield);

    public static Sprite? GetCurrentAvatar() =>
        GetAvatarByPictureId(MetaController.Instance.inventory.vmInventory.Avatars.Current.PictureId);

    /// <summary>None for an id that the tables do not have.</summary>
    public static Sprite? GetAvatarByAvatarId(int avatarId) =>
        avatarId == MetaController.CoachAvatarId ? Coach.Avatar
        : Meta.Avatar.GetValueOrDefault(avatarId) is { } avatar ? GetAvatarByPictureId(avatar.PictureId)
        : null;

    /// <summary>A picture is the portrait of the hero with that id.</summary>
    public static Sprite? GetAvatarByPictureId(int pictureId) =>
        HeroLook.Heroes.FirstOrDefault(hero => (int)hero.Ability == pictureId)?.Avatar;
}
