namespace Velmora.Client;

/// <summary>Holds back what must not interrupt the player, until the main screen shows with nothing over it.</summary>
sealed class UIDelayedActionsRunner : SceneSingleton<UIDelayedActionsRunner>
{
    readonly List<UIDelayedAction> actions = [];

    static bool IsMenuIdle =>
        GameController.IsBootedUp
        && !GameController.IsTutorialShowing
        && UIPopup.Current is null
        && UIScreensContainer.Instance.scrScroller.IsRunning
        && UIController.Instance.Screen == UIScreensContainer.Instance.scrMain;

    /// <param name="priority">The higher runs first.</param>
    /// <param name="key">Unless empty, replaces a waiting action that has the same key.</param>
    public void AddAction(Action? action, int priority, string key = "")
    {
        Log.Warning($"[UIDelayedAction] Add {key} {priority}");
        // Entries with one key replace each other, so there is never more than one to remove.
        int same = key.Length > 0 ? actions.FindIndex(waiting => waiting.Key == key) : -1;
        if (same >= 0)
        {
            Log.Warning("[UIDelayedAction] removing already existed");
            actions.RemoveAt(same);
        }
        actions.Insert(actions.FindLastIndex(waiting => waiting.Priority >= priority) + 1, new(action, priority, key));
        foreach (var waiting in actions)
            Log.Info($"A {waiting.Priority}");
    }

    public void AddPopup(UIPopup popup, int priority) => AddAction(popup.Show, priority, popup.Node.Name);

    protected override void OnUpdate()
    {
        if (actions is not [var next, ..] || !IsMenuIdle)
            return;
        actions.RemoveAt(0);
        Log.Warning($"[UIDelayedAction] run {next}");
        next.Action?.Invoke();
    }

    sealed record UIDelayedAction(Action? Action, int Priority, string Key)
    {
        public override string ToString() => $"action {Key} {Priority}";
    }
}
