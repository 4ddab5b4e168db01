namespace Velmora.Client;

/// <summary>Raises events whose listeners must not be able to stop each other.</summary>
static class DelegateExtensions
{
    /// <summary>Calls every listener in order; one that throws is logged and the rest still run.</summary>
    public static void SafeInvoke<T>(this Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(argument, listener);
    }
}
