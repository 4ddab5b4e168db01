namespace Velmora;

/// <summary>The statistics and the outcome of a whole fight.</summary>
public sealed class GameStats
{
    /// <summary>Belongs to the rules, which note here whose last turn expired.</summary>
    public byte[]? GameEngineData { get; set; }
    public FightPlayerStats TopPlayer { get; set; } = new();
    public FightPlayerStats BottomPlayer { get; set; } = new();
    public FightOverState OverState { get; set; }

    /// <summary>Both sides let their time run out. The spelling is the JSON key.</summary>
    public bool IsDobleExpiredFightOver { get; set; }

    public static GameStats FromJSON(string json) => WireJson.Read<GameStats>(json);

    public string GetJSON() => WireJson.Write(this);
}
