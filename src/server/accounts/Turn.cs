namespace Velmora.Server;

/// <summary>The sole right to work on something, until it is disposed. Unlike a lock, it may be held across an await.</summary>
sealed class Turn : IDisposable
{
    readonly SemaphoreSlim gate;

    Turn(SemaphoreSlim gate) => this.gate = gate;

    public static async Task<Turn> Take(SemaphoreSlim gate)
    {
        await gate.WaitAsync();
        return new(gate);
    }

    public void Dispose() => gate.Release();
}
