namespace Velmora.Client;

/// <summary>Hides its node while a popup covers it or its screen is swiped away, and then puts it back as it should be.</summary>
class UIObjectAutohide : Component
{
    UIScreenGrouped? groupedScreen;
    bool isInitialized;
    bool isHidden;

    /// <summary>Whether it is to show once nothing covers it.</summary>
    bool normalState;

    /// <summary>It is switching its own node, which says nothing about what other code wants.</summary>
    bool internalLock;

    protected virtual bool IsShown => Node.Active;

    public bool CheckNeedToBeHidden() =>
        UIPopup.Current is { DontHideScreenObjectsOnOpen: false }
        || groupedScreen is { IsHidden: true, Node.IsActiveInTree: true };

    /// <summary>Says what to return to; switching off a node that is hidden already would go unnoticed.</summary>
    public void SetNormalState(bool state) => normalState = state;

    protected virtual void DoHide() => Switch(false);

    protected virtual void DoShow() => Switch(normalState);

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
        normalState = IsShown;
        if (isHidden && CheckNeedToBeHidden())
            DoHide();
        else
            Reconsider();
    }

    protected override void OnDisable()
    {
        if (isInitialized && !internalLock)
            normalState = IsShown;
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
            DoShow();
            return;
        }
        normalState = IsShown;
        DoHide();
    }

    void Switch(bool active)
    {
        internalLock = true;
        Node.Active = active;
        internalLock = false;
    }
}

/// <summary>Clears the particles on its node while they are covered, and brings them back in full swing.</summary>
sealed class UIObjectAutohideParticles : UIObjectAutohide
{
    Particles Emitter => Node.Get<Particles>()!;

    protected override bool IsShown => Emitter.IsPlaying;

    protected override void DoHide()
    {
        Emitter.Clear();
        Emitter.Stop();
    }

    protected override void DoShow()
    {
        Emitter.Play();
        Emitter.Skip(1);
    }
}
