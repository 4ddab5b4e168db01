namespace Velmora.GameEngineM3;

/// <summary>The rules' one way to take a share of a number, so that every machine gets the same answer.</summary>
static class Fraction
{
    /// <summary>Multiplies in single precision and rounds halves away from zero: 15% of 30 is 5.</summary>
    public static int Of(int value, float ratio) => (int)MathF.Round(ratio * value, MidpointRounding.AwayFromZero);

    public static int AtLeastOne(int value, float ratio) => Math.Max(1, Of(value, ratio));
}
