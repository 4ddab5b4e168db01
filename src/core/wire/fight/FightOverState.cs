namespace Velmora;

/// <summary>How a fight ended, if it has.</summary>
public enum FightOverState
{
    None = 0,
    Continues = 1,
    Draw = 2,
    BottomWon = 3,
    TopWon = 4,
}
