namespace Velmora.Client;

/// <summary>Dissolves its node from the start whenever it is enabled, and makes it whole again when disabled.</summary>
sealed class UIDissolveAnimPlayer(Color edge, float seconds) : Component
{
    readonly Look dissolve = Look.Dissolve(edge);

    protected override void OnEnable() => (Node.Look, dissolve.Amount) = (dissolve, 0);

    protected override void OnUpdate() => dissolve.Amount = Maths.Clamp01(dissolve.Amount + Clock.Delta / seconds);

    protected override void OnDisable() => Node.Look = null;
}
