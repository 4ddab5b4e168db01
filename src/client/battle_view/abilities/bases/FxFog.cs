using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Fog over one half. The player sees through their own, and sees nothing through the opponent's.</summary>
/// <param name="isLow">It lies over the lower half of the screen, which is the player's.</param>
sealed class FxFog(bool isLow) : Component
{
    const float RollInSeconds = 0.5f;
    const float LiftSeconds = 5;
    const float OwnOpacity = 0.16f;
    const int CloudsAcross = 4;

    /// <summary>Over the tokens and their marks, and under the missiles that fly into it.</summary>
    const float Depth = -2;

    static readonly Color Mist = Color.Lerp(Tone.Steel.Base, Tone.Blue.Light, 0.35f);

    float density;

    /// <summary>It thins out, and then hides itself.</summary>
    public bool IsLifting { get; set; }

    protected override Node Layout()
    {
        var center = BoardGeometry.HalfCenter(isLow);
        var clouds = Enumerable.Range(0, CloudsAcross * CloudsAcross).Select(Cloud);
        return new Node(
            new Node([Fx.Sheet(BoardGeometry.HalfSize + new Vector2(0.55f), Mist), .. clouds]).Faded(
                isLow ? OwnOpacity : 1
            ),
            Fx.Bobbing(Fx.Medal(AbilitiesEnum.AbilityFog, isLow ? 0.9f : 1.4f)).At(isLow ? 3.15f : 0, 0)
        )
            .At(center.X, center.Y)
            .Depth(Depth);
    }

    protected override void OnEnable() => SetDensity(0);

    protected override void OnUpdate()
    {
        SetDensity(Maths.Clamp01(density + Clock.Delta / (IsLifting ? -LiftSeconds : RollInSeconds)));
        Node.Active = density > 0 || !IsLifting;
    }

    protected override void OnDisable() => SetDensity(0);

    static Node Cloud(int index)
    {
        var (row, column) = Math.DivRem(index, CloudsAcross);
        var place = (new Vector2(column, row) / (CloudsAcross - 1) - new Vector2(0.5f)) * BoardGeometry.HalfSize * 0.8f;
        var cloud = new Picture(Art.Get("fx/smoke"))
        {
            Tint = Color.Lerp(Mist, Color.White, Chance.Between(0.15f, 0.7f)),
        };
        return Fx.Moving(
                cloud.Sized(Chance.Between(1.7f, 2.1f)),
                Fx.Motion().Move(default, new(row % 2 - 0.5f, 0), Chance.Between(3, 5), Ease.ThereAndBack).Loop()
            )
            .At(place.X - (row % 2 - 0.5f) / 2, place.Y);
    }

    void SetDensity(float value)
    {
        density = value;
        // Most of it goes in the first moments of lifting, so that the half can be read again soon.
        Node.Alpha = value * value * value;
        if (!isLow)
            Node.Above<AbilitiesView>()?.FogCover = Node.Alpha;
    }
}
