using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.Client;

/// <summary>
/// Where a battle's things stand in the world. A cell is one unit, and the first column lies at x = 0. "Low" means the
/// lower half of the screen, whichever side of the rules is drawn there.
/// </summary>
static class BoardGeometry
{
    /// <summary>The lower half is drawn this much further down.</summary>
    public const float MiddleGap = 0.4f;

    /// <summary>The world units from the bottom of the display to its top.</summary>
    public const float ViewHeight = 40 / 3f;

    /// <summary>Depths, from far to near. Tokens stand at 0, and what flies over them has a negative z.</summary>
    public const float GroundDepth = 10,
        PathDepth = 1;

    public static readonly Vector3 Center = new((Columns - 1) / 2f, (Rows - 1 - MiddleGap) / 2, 0);

    public static readonly Vector2 HalfSize = new(Columns, EnemyLine);

    public static Vector3 HalfCenter(bool isLow) => FromCenter(isLow, (EnemyLine + MiddleGap) / 2);

    /// <summary>Where a shot at a base lands: on the edge of that player's panel.</summary>
    public static Vector3 BaseTarget(bool isLow) => FromCenter(isLow, 5.4f);

    public static Vector3 PositionOf(int column, int row) => new(column, GetYPosForRow(row), 0);

    /// <summary>The height of a row of the rules.</summary>
    public static float GetYPosForRow(int row) => DisplayRow(row) - (DisplayRow(row) < EnemyLine ? MiddleGap : 0);

    /// <summary>A row of the rules counted from the bottom of the screen, and the other way round.</summary>
    public static int DisplayRow(int row) => GameView.Flip(true, row, Rows - 1 - row);

    static Vector3 FromCenter(bool isLow, float distance) => Center + new Vector3(0, isLow ? -distance : distance, 0);
}
