namespace Velmora.Client;

/// <summary>Closes its node shortly after the next press, or for good when something above it is hidden.</summary>
sealed class UIPanelHint : Component
{
    const float ClosingSeconds = 0.1f;

    protected override void OnUpdate()
    {
        if (Pointer.IsHeld)
            Run(Timer.Start(ClosingSeconds, () => Node.Active = false));
    }

    protected override void OnDisable() => Node.Active = false;
}
