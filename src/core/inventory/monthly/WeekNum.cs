namespace Velmora;

/// <summary>A row of the monthly calendar.</summary>
public enum WeekNum
{
    Current = 1,
    Past_1 = 2,
    Past_2 = 3,
    Past_3 = 4,
    Past_4 = 5,
}
