namespace Velmora.Client;

/// <summary>Hides its node while a popup covers it or its screen is swiped away, and then puts it back as it should be.</summary>
sealed class UIObjectAutohide : Component
{
    UIScreenGrouped? groupedScreen;
    bool isInitialized;
    bool isHidden;

    /// <summary>Whether it is to show once nothing covers it.</summary>
    bool normalState;

    /// <summary>It is switching its own node, which says nothing about what other code wants.</summary>
    bool internalLock;

    public bool CheckNeedToBeHidden() =>
        UIPopup.Current is { DontHideScreenObjectsOnOpen: false }
        || groupedScreen is { IsHidden: true, Node.IsActiveInTree: true };

    protected override void OnStart()
    {
        isInitialized = true;
        groupedScreen = Node.Above<UIScreenGrouped>();
        UIPopup.onPopupStateChanged += OnPopupStateChanged;
        groupedScreen?.OnHiddenStateChanged += OnScreenStateChanged;
        Reconsider();
    }

    protected override void OnEnable()
    {
        if (!isInitialized || internalLock)
            return;
        normalState = Node.Active;
        if (isHidden && CheckNeedToBeHidden())
            Switch(false);
        else
            Reconsider();
    }

    protected override void OnDisable()
    {
        if (isInitialized && !internalLock)
            normalState = Node.Active;
    }

    protected override void OnDestroy()
    {
        UIPopup.onPopupStateChanged -= OnPopupStateChanged;
        groupedScreen?.OnHiddenStateChanged -= OnScreenStateChanged;
    }

    void OnPopupStateChanged(UIPopup popup) => Reconsider();

    void OnScreenStateChanged(bool screenIsHidden) => Reconsider();

    void Reconsider()
    {
        if (isHidden == CheckNeedToBeHidden())
            return;
        isHidden = !isHidden;
        if (!isHidden)
        {
            Switch(normalState);
            return;
        }
        normalState = Node.Active;
        Switch(false);
    }

    void Switch(bool active)
    {
        internalLock = true;
        Node.Active = active;
        internalLock = false;
    }
}
