namespace Velmora.Client;

/// <summary>The bubble in which a side's sticker appears, plays once, and goes again.</summary>
/// <param name="isLow">It rises above the avatar; otherwise it hangs below.</param>
sealed class UIStickerIngamePanel(bool isLow) : Component
{
    const string ShowClip = "stickers_ingame_sticker_show_bottom";
    const string HideClip = "stickers_ingame_sticker_hide_bottom";

    readonly UISticker uiSticker = new();
    readonly ClipPlayer anim = new();
    Action? onHideCallback;

    public bool isMuted { get; set; }

    public void Reset() => Node.Active = isMuted = false;

    /// <summary>A sticker that comes while another shows is dropped.</summary>
    public void Show(MetaEmotion emotion, Action? onHidden)
    {
        if (isMuted || Node.Active)
            return;
        onHideCallback = onHidden;
        uiSticker.Init(emotion);
        Node.Active = true;
        anim.Restart(ShowClip);
    }

    protected override Node Layout()
    {
        anim.Add(Clip.Named(ShowClip).Grow().Then().Call(OnShowAnimFinish));
        anim.Add(Clip.Named(HideClip).Shrink().Then().Call(OnHideAnimFinish));
        return SpeechBubble.Around(uiSticker, new(380), new(0, isLow ? 1 : -1), shift: new(80, 0)).With(anim);
    }

    void OnShowAnimFinish() => uiSticker.Show(() => anim.Restart(HideClip));

    void OnHideAnimFinish()
    {
        Node.Active = false;
        onHideCallback?.Invoke();
    }
}
