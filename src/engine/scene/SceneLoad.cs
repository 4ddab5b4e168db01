namespace Velmora.Engine;

/// <summary>A scene on its way onto the stage, beside those already there.</summary>
public sealed class SceneLoad
{
    SceneLoad() { }

    public bool IsDone { get; private set; }

    /// <summary>Builds and shows the scene at the start of the next frame.</summary>
    public static SceneLoad Begin(Func<Node> build)
    {
        SceneLoad load = new();
        var stage = Stage.Current;
        stage.Post(() =>
        {
            stage.Root.Add(build());
            load.IsDone = true;
        });
        return load;
    }
}
