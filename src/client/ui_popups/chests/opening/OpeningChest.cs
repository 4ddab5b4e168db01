namespace Velmora.Client;

/// <summary>The chest of the opening screen: it drops in, strains, bursts, and then deals from the foot of the screen.</summary>
sealed partial class OpeningChest : Component
{
    ChestLook look = ChestLook.Of(ChestKind.Silver);

    /// <summary>Ends with the chest in its place for dealing.</summary>
    public IEnumerator<Wait> BurstOpen(ChestKind kind, int items)
    {
        (model.Kind, look) = (kind, ChestLook.Of(kind));
        model.PlayIdle();
        lbl_title.text = Texting.ChestTitle.Get($"{kind}");
        lbl_items_left.text = $"{items}";
        panel_items_left.Active = true;
        glow.Tint = look.Light.Base;
        rays.Tint = look.Light.Light.WithAlpha(rays.Tint.A);
        gathering.Spray = gathering.Spray with { Color = look.Light.Light };
        SfxController.PlaySound(SfxController.chestSpinningClip);
        return PlayThrough(Entrance);
    }

    /// <param name="itemsLeft">Counted down on the chest; null for a card dealt again, which the count leaves out.</param>
    public void Deal(int? itemsLeft)
    {
        model.PlayOpen();
        LootEffects.Burst(
            dealSparks,
            LootEffects.Sparks(look.Light, reach: 650, count: 14) with
            {
                Heading = (40, 140),
            }
        );
        if (itemsLeft is null)
            return;
        lbl_items_left.text = $"{itemsLeft}";
        animPanelLeft.Restart();
    }

    public void Shut() => model.PlayIdle();

    /// <summary>Shuts, and draws back to leave the screen to a popup.</summary>
    public IEnumerator<Wait> MakeRoom()
    {
        Shut();
        panel_items_left.Active = false;
        return PlayThrough(Retreat);
    }

    public void Leave()
    {
        panel_items_left.Active = false;
        anim.Restart(Exit);
    }

    IEnumerator<Wait> PlayThrough(string clip)
    {
        anim.Restart(clip);
        yield return Wait.Until(() => !anim.IsPlaying);
    }

    void OnBurst()
    {
        SfxController.StopPlayingSounds(SfxController.chestSpinningClip);
        SfxController.PlaySound(look.OpenSound);
        LootEffects.Burst(
            burst,
            LootEffects.Ring(look.Light, 2600),
            LootEffects.Sparks(look.Light, reach: 1200, count: 50),
            LootEffects.Confetti(look.Light),
            LootEffects.Confetti(Tone.Yellow) with
            {
                Sprite = Art.Get("fx/star"),
            }
        );
    }
}
