namespace Velmora.Client;

/// <summary>
/// The base's experience, which slides in after a hero's upgrade and counts up what that gave. A new level leads on to
/// the level-up screen.
/// </summary>
sealed partial class UIPopupBaseExp : Component
{
    const float HideDelay = 5;
    const float CountSeconds = 1;

    Standing shown;
    bool autoHide = true;
    bool showPopupAfter;

    static Standing Now => new(Base.Level ?? 0, Base.Exp ?? 0, Base.Next?.LevelUp.Exp);
    static ResourceBase Base => MetaController.Instance.inventory.vmInventory.Base;

    /// <summary>Takes the base as it is before an upgrade.</summary>
    /// <param name="autoHide">Off, the bar stays until <see cref="Hide"/>.</param>
    public void PrepareValues(bool autoHide)
    {
        StopRoutines();
        (this.autoHide, showPopupAfter) = (autoHide, false);
        Draw(Now);
        if (Node.Active && autoHide)
            Run(Timer.Start(HideDelay, Hide));
    }

    /// <summary>For developers: 22 of 100 experience at level 1, from where an upgrade can be shown without one.</summary>
    public void PrepareSample()
    {
        PrepareValues(autoHide: true);
        Draw(new(Level: 1, Exp: 22, Needed: 100));
    }

    public void Show()
    {
        StopRoutines();
        Node.Active = true;
        anim.Restart(TopSlide.ShowClip);
        if (autoHide)
            Run(Timer.Start(HideDelay, Hide));
    }

    public void Hide() => anim.Play(TopSlide.HideClip);

    public void HideNow() => Node.Active = false;

    void OnShowAnimEnded() => Run(CountTo(Now));

    void OnHideAnimEnded()
    {
        var ui = UIScreensContainer.Instance;
        HideNow();
        ui.popupHerocard.UnblockUI();
        if (showPopupAfter)
            UIController.Instance.ChangeScreen(ui.scrBaseLevelUp);
    }

    IEnumerator<Wait> CountTo(Standing target)
    {
        showPopupAfter = target.Level > shown.Level;
        if (showPopupAfter)
        {
            yield return Wait.For(CountExp(shown.Needed ?? 0));
            Draw(target with { Exp = 0 });
            levelUp.Restart();
        }
        yield return Wait.For(CountExp(target.Exp));
    }

    IEnumerator<Wait> CountExp(int to)
    {
        int from = shown.Exp;
        for (float share = 0; share < 1; )
        {
            yield return Wait.Frame;
            share = MathF.Min(1, share + Clock.Delta / CountSeconds);
            Draw(shown with { Exp = (int)MathF.Round(float.Lerp(from, to, share)) });
        }
    }

    void Draw(Standing standing)
    {
        shown = standing;
        bool isMax = standing.Needed is null;
        lbl_lvl_current.text = $"{standing.Level}";
        lbl_lvl_next.text = $"{standing.Level + 1}";
        (nextLevel.Active, uiExp.Label!.Node.Active, lbl_lvl_max.Active) = (!isMax, !isMax, isMax);
        uiExp.Show(standing.Exp, standing.Needed ?? 0);
    }

    /// <param name="Needed">For the next level; none at the last.</param>
    readonly record struct Standing(int Level, int Exp, int? Needed);
}
