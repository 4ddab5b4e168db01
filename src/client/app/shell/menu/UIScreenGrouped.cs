namespace Velmora.Client;

/// <summary>
/// A screen of the menu's strip; its node is the area between the top bar and the footer. Swiped away, it stays
/// active and keeps updating, unseen. <see cref="Init"/> may run many times between two unloads.
/// </summary>
abstract class UIScreenGrouped : UIScreen
{
    /// <summary>Frozen while the screen is swiped away or lies under a popup.</summary>
    protected readonly List<ClipPlayer> autodisableAnims = [];

    readonly List<ClipPlayer> frozenAnims = [];
    bool isObjectsHidden;

    public event Action<bool>? OnHiddenStateChanged;

    public UIScreensGroup group { get; set; } = null!;

    /// <summary>Swiped away; a popup does not hide a screen.</summary>
    public bool IsHidden { get; private set; }

    public override void Init()
    {
        base.Init();
        isObjectsHidden = false;
        group.Node.Active = true;
        UIPopup.onPopupStateChanged -= OnPopupStateChanged;
        UIPopup.onPopupStateChanged += OnPopupStateChanged;
    }

    public override void Unload()
    {
        group.Node.Active = false;
        base.Unload();
        UIPopup.onPopupStateChanged -= OnPopupStateChanged;
    }

    public virtual void OnShown()
    {
        IsHidden = false;
        ShowObjects();
        OnHiddenStateChanged?.Invoke(false);
    }

    public virtual void OnHidden()
    {
        IsHidden = true;
        HideObjects();
        OnHiddenStateChanged?.Invoke(true);
    }

    /// <summary>After a refresh while swiped away: also freezes what the refresh has started.</summary>
    public virtual void ShowHide()
    {
        if (!IsHidden)
            return;
        OnShown();
        OnHidden();
    }

    void OnPopupStateChanged(UIPopup popup)
    {
        if (UIController.Instance.Screen != this || UIPopup.LastOpenedPopup is null)
            return;
        if (UIPopup.Current is { DontHideScreenObjectsOnOpen: false })
            HideObjects();
        else
            ShowObjects();
    }

    void HideObjects()
    {
        if (isObjectsHidden)
            return;
        isObjectsHidden = true;
        foreach (var anim in autodisableAnims.Where(anim => anim.Enabled))
        {
            anim.Enabled = false;
            frozenAnims.Add(anim);
        }
    }

    void ShowObjects()
    {
        isObjectsHidden = false;
        foreach (var anim in frozenAnims)
            anim.Enabled = true;
        frozenAnims.Clear();
    }
}
