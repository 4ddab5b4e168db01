namespace Velmora.Server;

/// <summary>The rewarded videos: a few of each kind a day, each claimed with a token that works once.</summary>
sealed class Ads : Feature
{
    public Dictionary<AdKind, int> Tokens { get; init; } = [];
    public Dictionary<AdKind, int> WatchedToday { get; init; } = [];

    /// <summary>The last fight's colours, while a video can still give them a second time.</summary>
    public ResourceColors? BonusColors { get; set; }

    /// <summary>Uses a token up. The caller gives the reward.</summary>
    public void Redeem(AdKind kind, int token)
    {
        Require(IsOffered(kind), Refusal.AdNotOffered);
        Require(Tokens.Remove(kind, out int issued) && issued == token, Refusal.AdTokenWrong);
        WatchedToday[kind] = WatchedToday.GetValueOrDefault(kind) + 1;
    }

    public ResourceColors GrantBonusColors()
    {
        var colors = BonusColors ?? throw new RefusedException(Refusal.AdNotOffered);
        Wallet.GainColors(colors);
        BonusColors = null;
        return colors;
    }

    public override void CatchUp()
    {
        if (IsNewDay)
            WatchedToday.Clear();
        foreach (var (kind, _) in Settings.AdCaps.Where(cap => !Tokens.ContainsKey(cap.Kind)))
            Tokens[kind] = Dice.Between(1, int.MaxValue);
    }

    public override void Show(Inventory inventory)
    {
        foreach (var (kind, _) in Settings.AdCaps.Where(cap => IsOffered(cap.Kind)))
            inventory.Ads[kind] = Tokens.GetValueOrDefault(kind);
    }

    bool IsOffered(AdKind kind) =>
        WatchedToday.GetValueOrDefault(kind) < Settings.AdCaps.FirstOrDefault(cap => cap.Kind == kind).PerDay
        && kind switch
        {
            AdKind.ChestKey => Wallet.HasRoomForKey,
            AdKind.FightBonusColors => BonusColors is not null,
            AdKind.MysticHouseRefresh => !Estate.MysticHouse.HasWaitingDeals,
            AdKind.GoldMineFillUp => !Estate.Mine.IsFull,
            _ => true,
        };
}
