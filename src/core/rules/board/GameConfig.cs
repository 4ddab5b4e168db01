namespace Velmora.GameEngineM3;

/// <summary>The fixed numbers of the battle rules.</summary>
public static class GameConfig
{
    /// <summary>Written at the end of every snapshot.</summary>
    public const string GAME_ENGINE_VERSION = "1.42";

    public const int Rows = 10;
    public const int Columns = 5;

    /// <summary>The first row of the top player's half.</summary>
    public const int EnemyLine = 5;

    /// <summary>The number of real colours, and so the length of every per-colour array.</summary>
    public const int ColorsCount = 4;

    /// <summary>The wild colour, which matches any other.</summary>
    public const int UniversalColor = (int)TokenColor.Wild;

    /// <summary>How far the two halves' counts of generated wilds may drift apart.</summary>
    public const int MaxWildsDiff = 2;

    public const int MinMoveLength = 3;

    /// <summary>The longest path that a fresh board may offer.</summary>
    public const int FirstTurnMaxMatch = 5;

    /// <summary>The hit points of a plain token.</summary>
    public const int PowerPerToken = 1;

    /// <summary>The shortest path that places a special token.</summary>
    public const int SpecialSpawnMinMatch = 4;

    /// <summary>How many rows at the mover's edge are always searched for the special's cell.</summary>
    public const int SpecialSpawnLastRows = 2;

    /// <summary>Base hit points of a side that has no set-up.</summary>
    public const int MaxHPBottom = 30,
        MaxHPTop = 30;

    /// <summary>Whether refills are colour-balanced unless the match says otherwise.</summary>
    public const bool RandomColorBalanceEnable = false;

    /// <summary>How far a colour may outnumber the rarest in a half before a balanced refill replaces it.</summary>
    public const int RandomColorBalanceMaxDiff = 4;
}
