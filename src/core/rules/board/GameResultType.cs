namespace Velmora.GameEngineM3;

/// <summary>How a battle stands after a turn.</summary>
public enum GameResultType
{
    /// <summary>The battle goes on.</summary>
    None,
    Draw,
    WinTop,
    WinBottom,
}
