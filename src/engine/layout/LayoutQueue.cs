namespace Velmora.Engine;

/// <summary>A component that sizes or places nodes in the frame's layout phase.</summary>
interface ILaidOut : IPlaceable
{
    bool IsQueued { get; set; }

    bool IsRunning { get; }

    void Arrange();
}

/// <summary>The arrangers and labels that have work to do.</summary>
sealed class LayoutQueue
{
    /// <summary>Only layouts that keep resizing each other get this far.</summary>
    const int MostSteps = 100_000;

    readonly Queue<ILaidOut> pending = new();

    public void Add(ILaidOut arranger)
    {
        if (arranger.IsQueued)
            return;
        arranger.IsQueued = true;
        pending.Enqueue(arranger);
    }

    public void Settle()
    {
        for (int steps = 0; pending.TryDequeue(out var arranger); steps++)
        {
            if (steps >= MostSteps)
                Log.Error($"The layout of {arranger.Node.Path} does not settle.");
            else if (arranger.IsRunning)
                Log.Guard(arranger, static own => own.Arrange());
            arranger.IsQueued = false;
        }
    }
}
