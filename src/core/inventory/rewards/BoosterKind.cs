namespace Velmora;

/// <summary>The timed bonuses. A <c>sys</c> value only marks where a group starts.</summary>
public enum BoosterKind
{
    None = 0,
    sysColor = 10,
    DoubleColor = 11,
    ColorFillUp = 12,
    sysChestKeys = 20,
    KeysSpeedUpx2 = 21,
    sysCombined = 30,
    DoubleColor_KeysSpeedUpx2 = 31,
}
