/*
 * Draws one lock of a chest and reports taps on it by its number. Show copies the lock's state
 * from the unlock data to the icons, and the lock icon's own visibility is then the state that
 * IsLocked reads. Spring only plays the opening, so LockGrid calls Show first and then Spring on
 * the locks that have just opened.
 */
namespace Velmora.Client;

/// <summary>One of a chest's locks in its socket. Once open it leaves a tick, or a star if it was the prize lock.</summary>
sealed class Keyhole(int number, float size, Action<int> onTap) : Component
{
    readonly Picture img_lock = Kit.Icon("lock", size * 0.74f);
    readonly Picture img_mark = Kit.Picture(size: size * 0.5f);
    /// <summary>
    /// Transparent at rest, it is seen only while the Spring clip lifts it off and fades it.
    /// </summary>
    readonly Picture img_sprung = Kit.Icon("lock-open", size * 0.74f).Faded(0);
    readonly Node effects = new();
    readonly ClipPlayer anim = new();

    /// <summary>
    /// Tells what was last shown, not what the chest holds now. LockGrid relies on this to find the
    /// locks that have opened since.
    /// </summary>
    public bool IsLocked => img_lock.Node.Active;

    public void Show(ChestUnlock unlock)
    {
        bool isPrize = unlock.HasPrizeLock && unlock.PrizeLock == number;
        img_lock.Node.Active = unlock.Locks[number];
        // Must follow the line above, because IsLocked reads what that line sets. An open lock
        // shows its mark and lets presses through.
        img_mark.Node.Active = Node.LetsPointerThrough = !IsLocked;
        img_mark.Sprite = Art.Get(isPrize ? "icons/star" : "icons/check");
    }

    public void Spring()
    {
        anim.Restart();
        LootEffects.Burst(
            effects,
            LootEffects.Ring(Tone.Yellow, size * 1.6f),
            LootEffects.Sparks(Tone.Yellow, size * 0.7f, 8)
        );
    }

    protected override Node Layout()
    {
        // The fade starts at 0.2 seconds and lasts 0.25, so it ends together with the 0.45 seconds
        // of rise and turn.
        anim.Add(
            Clip.Named("Spring")
                .On(img_sprung)
                .Scale(1, 1.35f, 0.2f, Ease.OutBack)
                .Move(Vector2.Zero, new(0, size * 0.45f), 0.45f)
                .Turn(0, 20, 0.45f)
                .At(0.2f)
                .FadeOut(0.25f)
                .On(img_mark)
                .Scale(0, 1, 0.3f, Ease.OutBack)
        );
        var socket = Kit.Disc(Tone.Panel, size, img_mark, img_lock, effects, img_sprung);
        // The press itself is silent, since LockGrid plays the sound when locks open.
        return Kit.Pressable(socket, () => onTap(number)).Sounding(null).Named($"lock_{number}").With(anim);
    }
}
