namespace Velmora.Client;

/// <summary>The base of a controller that exists once in the running scenes.</summary>
abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    static T? instance;
    static bool isDestroyed;

    /// <summary>The controller, for the many callers that only run while it exists.</summary>
    public static T Instance =>
        InstanceOrNull ?? throw new InvalidOperationException($"No active {typeof(T).Name} is on the stage.");

    /// <summary>Null until its node has been active, and for good once one of its type has been destroyed.</summary>
    public static T? InstanceOrNull => isDestroyed ? null : instance ??= Stage.Find<T>();

    protected override void OnDestroy()
    {
        if (instance != this)
            instance?.Node.Destroy();
        instance = null;
        isDestroyed = true;
    }
}
