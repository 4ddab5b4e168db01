namespace Velmora;

/// <summary>A profile picture and how it is unlocked.</summary>
/// <param name="Value">The method's figure: a price or an arena.</param>
/// <param name="PictureId">The id of the hero whose portrait it shows.</param>
public sealed record MetaAvatar(AvatarUnlockMethod Method, int Value, int PictureId);
