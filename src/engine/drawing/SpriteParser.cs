using System.Collections.Concurrent;

namespace Velmora.Engine;

/// <summary>Parses sprites on a thread of its own, because four new cards in one frame would cost two frames.</summary>
sealed class SpriteParser : IDisposable
{
    // The newest first: what was made a moment ago is about to be shown.
    readonly BlockingCollection<Sprite> pending = new(new ConcurrentStack<Sprite>());

    public SpriteParser() => new Thread(Work) { Name = "Sprite parser", IsBackground = true }.Start();

    public void Add(Sprite sprite) => pending.Add(sprite);

    public void Dispose()
    {
        pending.CompleteAdding();
        while (pending.TryTake(out _)) { }
    }

    void Work()
    {
        foreach (var sprite in pending.GetConsumingEnumerable())
        {
            try
            {
                sprite.Parse();
            }
            catch (Exception)
            {
                // The sprite keeps its failure, and the main thread logs it when it comes to draw it.
            }
        }
    }
}
