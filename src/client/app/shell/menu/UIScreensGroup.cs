namespace Velmora.Client;

/// <summary>Screens that are initialised and unloaded together, and among which a change unloads nothing.</summary>
abstract class UIScreensGroup : Component
{
    bool isInited;

    protected UIScreensGroup(IReadOnlyList<UIScreenGrouped> screens)
    {
        this.screens = screens;
        foreach (var screen in screens)
            screen.group = this;
    }

    public IReadOnlyList<UIScreenGrouped> screens { get; }

    /// <summary>Called at every change to one of its screens.</summary>
    public virtual void Init()
    {
        if (isInited)
            return;
        isInited = true;
        foreach (var screen in screens)
            Log.Guard(screen.Init);
    }

    public void Unload()
    {
        if (!isInited)
            return;
        isInited = false;
        foreach (var screen in screens)
            screen.Unload();
    }

    public abstract void ChangeScreen(UIScreenGrouped screen);
}
