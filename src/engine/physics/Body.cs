/*
 * Joins the stage's physics roster whenever enabled, to be moved once per fixed step.
 */
namespace Velmora.Engine;

/// <summary>Carries its node through the world at a velocity.</summary>
public sealed class Body : Component
{
    public Vector3 Velocity { get; set; }

    public Vector3 Acceleration { get; set; }

    protected override void OnEnable() => Node.Stage.Physics.Bodies.Join(this);

    internal void Advance()
    {
        if (!Physics.Simulates)
            return;
        // Needs the velocity from before this step: v·t + a·t²/2 is the exact path under constant
        // acceleration, whatever the step.
        Node.WorldPosition += (Velocity + Acceleration * (Physics.Step / 2)) * Physics.Step;
        Velocity += Acceleration * Physics.Step;
    }
}
