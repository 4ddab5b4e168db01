namespace Velmora.Engine;

/// <summary>A positive value that slides through its points by even ratios, as the ear hears pitch: "200>800>400".</summary>
sealed class Sweep(params float[] points)
{
    public static Sweep Parse(string text)
    {
        float[] points = [.. text.Split('>').Select(Pitches.Parse)];
        return points.All(point => point > 0) ? new(points) : throw new FormatException($"\"{text}\" is not positive");
    }

    /// <summary>The value at <paramref name="progress"/>, which stays at the last point from 1 on.</summary>
    public float At(float progress)
    {
        var place = progress * (points.Length - 1);
        var index = (int)place;
        return index >= points.Length - 1
            ? points[^1]
            : points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }
}
