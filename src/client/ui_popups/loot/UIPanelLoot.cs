namespace Velmora.Client;

/// <summary>A prize on a large card, which flies in face down, turns over, and tells what it is.</summary>
/// <param name="origin">Where the card comes from, as seen from where it stops.</param>
/// <param name="scale">Of a card in the collection.</param>
sealed partial class UIPanelLoot(Vector2 origin, float scale) : Component
{
    const float CountSeconds = 1;

    /// <summary>Ends with the card face up; a hero's copies are still being counted then.</summary>
    public IEnumerator<Wait> Show(DropItem item, bool playSound = true)
    {
        Init(item);
        // The sound tells what the prize is as it comes in; the turn over then shows it.
        if (playSound)
            SfxController.PlaySound(item.Sound);
        if (panel_fortune.Active)
            SfxController.PlaySound(SfxController.chestFortune);
        yield return Play(Motion.Arrive);
        if (item is DropItem.Cards { Rarity: not CardRarity.Common } precious)
            yield return Play(precious.Rarity == CardRarity.Legendary ? Motion.Tremble : Motion.Hesitate);
        yield return Play(Motion.TurnAway);
        Celebrate(item);
        yield return Play(Motion.TurnUp);
        face.PlaySticker();
        if (item is DropItem.Cards cards && face.HeroCard is { } uicard)
            Run(CountUp(uicard, cards));
    }

    public IEnumerator<Wait> Hide()
    {
        yield return Play(Motion.Leave);
        Node.Active = false;
    }

    /// <summary>Glides onto another node and takes that node's width.</summary>
    public IEnumerator<Wait> FlyTo(Node target)
    {
        flight = (
            Node.ToLocal(target.WorldPosition).XY(),
            target.Width * target.WorldScale.X / (Node.Width * Node.WorldScale.X)
        );
        yield return Play(Motion.Fly);
    }

    /// <summary>The card is the hero as it stands with these cards, so the count runs up to its own.</summary>
    static void ShowCounted(UIHeroCard uicard, DropItem.Cards cards, float share) =>
        uicard.SetProgress(float.Lerp(Math.Max(0, uicard.card.count - cards.Count), uicard.card.count, share));

    static IEnumerator<Wait> CountUp(UIHeroCard uicard, DropItem.Cards cards)
    {
        for (float share = 0; share < 1; share += Clock.Delta / CountSeconds)
        {
            ShowCounted(uicard, cards, share);
            yield return Wait.Frame;
        }
        ShowCounted(uicard, cards, 1);
        uicard.StartAnim();
    }

    void Init(DropItem item)
    {
        Node.Active = true;
        StopRoutines();
        face.Init(item);
        if (item is DropItem.Cards cards && face.HeroCard is { } uicard)
            ShowCounted(uicard, cards, 0);
        (lbl_title.text, lbl_subtitle.text, lbl_added.text) = (item.Title, item.Subtitle, item.Amount);
        float bar = face.HeroCard is null ? 0 : Sizes.Bar * scale;
        lbl_added.At(0, -Node.Height / 2 - bar - Space.Huge);
        lbl_subtitle.Node.Active = item.Subtitle != "";
        lbl_subtitle.color = item.Tone.Light;
        panel_fortune.Active = item is DropItem.Cards { IsFortune: true };
        rays.Tint = item.Tone.Light.WithAlpha(rays.Tint.A);
        glow.Tint = item.Tone.Base;
    }

    void Celebrate(DropItem item)
    {
        float width = Node.Width;
        bool isGrand = item is DropItem.Cards { Rarity: CardRarity.Legendary } or DropItem.Cards { IsFortune: true };
        Spray[] confetti = isGrand ? [LootEffects.Confetti(item.Tone), LootEffects.Confetti(Tone.Yellow)] : [];
        LootEffects.Burst(
            effects,
            [LootEffects.Ring(item.Tone, width * 2.6f), LootEffects.Sparks(item.Tone, width * 1.3f, 26), .. confetti]
        );
    }

    Wait Play(Motion motion)
    {
        anim.Restart($"{motion}");
        return Wait.Until(() => !anim.IsPlaying);
    }
}
