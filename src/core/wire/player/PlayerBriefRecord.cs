using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>A player as a line in a list of ratings.</summary>
public sealed class PlayerBriefRecord : IJsonOnDeserialized
{
    public string PublicId { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public int Rating { get; set; }
    public int AvatarId { get; set; }
    public bool IsColoredDisplayName { get; set; }

    public ResourceAvatar Avatar => new(AvatarId);

    // An unknown avatar fails the reply here, not later in a screen.
    void IJsonOnDeserialized.OnDeserialized() => _ = Avatar;
}
