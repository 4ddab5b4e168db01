namespace Velmora.Tools;

/// <summary>Battles staged the same way by the gallery, the bench and the journeys.</summary>
static class SampleBattles
{
    /// <summary>Well under way, on the bottom side's turn: units of both sides stand on the board, and specials wait.</summary>
    public static readonly StagedBattle Midgame = new()
    {
        TurnsPlayed = 6,
        BaseHP = 60,
        Power = 3,
        Board = """
            g r  b  y   g
            y r  g  y14 r
            g y  b  g   y
            g r9 r  g   B
            y g  g  r   r
            R g  g  b   g
            g w  b  g   b
            y g  y  r   g12
            g r  b7 y   b
            r b  y  Y   g
            """,
    };
}
