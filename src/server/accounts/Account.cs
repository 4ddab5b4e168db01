namespace Velmora.Server;

/// <summary>One player on this server. It holds no secret.</summary>
sealed class Account
{
    const int NameChanges = 3;

    /// <summary>The number that other players may see.</summary>
    public required long Id { get; init; }

    public required string Name { get; set; }
    public required Estate Estate { get; init; }
    public int NameChangesLeft { get; set; } = NameChanges;
    public TutorialStage Stage { get; set; } = TutorialStage.Created;

    /// <summary>Kept for the client, unread.</summary>
    public string CustomData { get; set; } = "";

    /// <summary>A sign-in identity leads to this account.</summary>
    public bool IsLinked { get; set; }

    // Only that they were sent is kept: the server has no use for the ids themselves.
    public bool HasAttributionId { get; set; }
    public bool HasAdvertiserId { get; set; }

    public PlayerBriefRecord ToBrief() =>
        new()
        {
            PublicId = $"{Id}",
            DisplayName = Name,
            Rating = Estate.Standing.Rating,
            AvatarId = Estate.Avatars.Current,
            IsColoredDisplayName = Estate.Pass.IsPaidAndRunning,
        };

    /// <summary>The account that plays a side of a fight, which names it by its public id; null for a bot.</summary>
    public static long? IdOf(FightPlayer side) => side.IsBot ? null : long.Parse(side.PublicId);

    /// <summary>The player as one side of a new fight.</summary>
    public FightPlayer ToFighter()
    {
        var brief = ToBrief();
        return new()
        {
            PublicId = brief.PublicId,
            DisplayName = brief.DisplayName,
            Rating = brief.Rating,
            AvatarId = brief.AvatarId,
            IsColoredDisplayName = brief.IsColoredDisplayName,
            Deck = Estate.Heroes.BattleDeck(),
            HP = Meta.BaseLevel[Estate.Wallet.BaseLevel].HP,
        };
    }
}
