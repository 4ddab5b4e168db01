using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The player's inventory as the screens read it: plain numbers, running countdowns and hero cards.</summary>
sealed partial class MetaInventory(MetaController hub)
{
    /// <summary>What a number reads as while the inventory does not carry it.</summary>
    public const int DEFAULT_INT_COUNT = -1;

    /// <summary>Raised with what arrived, which may be just a part: ask its scope, and read the totals from here.</summary>
    public static event Action<Inventory>? InventoryChanged;

    /// <summary>The whole inventory. Every full load replaces it.</summary>
    public Inventory vmInventory { get; set; } = new();

    public int Gold => getVal(vmInventory.Gold);
    public int Gems => getVal(vmInventory.Gems);
    public int Keys => getVal(vmInventory.ChestKeys);
    public int ArenaNum => getVal(vmInventory.Battle.Arena);
    public int BattleRating => getVal(vmInventory.Battle.Rating);
    public int BaseLevel => getVal(vmInventory.Base.Level);
    public int BaseHP => getVal(vmInventory.Base.Current?.HP);
    public int BaseExp => vmInventory.Base.Exp ?? 0;
    public bool IsBaseMaxLvl => vmInventory.Base.IsMaximumLevel;
    public int KeysCapacity => vmInventory.Base.Current?.Capacity.ChestKeys ?? int.MaxValue;
    public int ColorsCapacity => vmInventory.Base.Current?.Capacity.Colors ?? int.MaxValue;
    public InventoryMap<ChestSlot, ResourceChest> Chests => vmInventory.Chests;
    public InventoryBattlePass BattlePass => vmInventory.BattlePass;
    public int TotalCardsCount => vmInventory.Heroes.Count;

    // In seconds, and below 0 once the moment has passed.
    public double TimerKeys => SecondsLeft(vmInventory.Timers.ChestKey, hub.lastChestKeyTimersUpdateReceived);
    public double TimerDailyChest => SecondsLeft(vmInventory.Timers.WoodenChest, hub.lastTimersUpdateReceived);
    public double TimerNewDay => SecondsLeft(vmInventory.Timers.NewDay, hub.lastTimersUpdateReceived);

    public static int getVal(int? value) => value ?? DEFAULT_INT_COUNT;

    public static int GetColorsFromResource(ResourceColors colors, TokenColor color) =>
        getVal(colors[CardColorOf(color)]);

    /// <summary>A wild token gives <see cref="CardColor.None"/>.</summary>
    public static CardColor CardColorOf(TokenColor color) =>
        color == TokenColor.Wild ? CardColor.None : (CardColor)(color + 1);

    public static MetaArenaLevel? GetArenaByLevel(int level) => Meta.ArenaLevel.GetValueOrDefault(level);

    public static void Announce(Inventory received) => InventoryChanged?.Invoke(received);

    public int GetColors(TokenColor color) => GetColorsFromResource(vmInventory.Colors, color);

    public bool CheckBooster(BoosterKind kind) => vmInventory.Boosts.ContainsKey(kind);

    public bool CheckOneTimeReward(OneTimeReward reward) => vmInventory.OneTimeRewards.IsDone(reward);

    public int GetCurrentBattlePassSeason() =>
        BattlePass.Season > 0 ? BattlePass.Season : Meta.GetConfigValueInt("bp.current.season", 0);

    static double SecondsLeft(int? seconds, DateTime received) =>
        seconds >= 0 ? seconds.Value - (Clock.SteadyNow - received).TotalSeconds : getVal(seconds);
}
