namespace Velmora.Client;

/// <summary>An arena's card: its island on its own ground, the rating that opens it, and the heroes first found there.</summary>
sealed partial class UIArenaListItem : Component
{
    const int MostHeroes = 2 * HeroColumns;

    public int arenaNum { get; private set; }

    public MetaArenaLevel arena { get; private set; } = null!;

    public void InitArena(int number, MetaArenaLevel level)
    {
        (arenaNum, arena) = (number, level);
        lbl_name.SetKey($"{Texts.Arena.AreaPrefix}:{level.TitleKey}");
        lbl_num.Format(Texts.ScrArenas.ArenaNum, number);
        lbl_rating.ShowNumber(level.Rating);
        img_ico.Sprite = UIScreenArenasTrophy.GetArenaIcon(number);
        img_bg.Sprite = UIScreenArenasTrophy.GetArenaGround(number);

        int reached = MetaController.Instance.inventory.ArenaNum;
        frame.Sprite = Kit.Skin("panel", number == reached ? Tone.Yellow : Tone.Panel);
        img_locked.Active = number > reached;
        herocards.Show(level.HeroesNew.Values.Take(MostHeroes), HeroCard, ShowHero);
        panel_heroes.Active = herocards.Children.Any(card => card.Active);
        anim.SkipToEnd(IdleClip);
        Arranger.Settle();
        Node.Height = content.Node.Height;
    }

    /// <summary>Lies small and dim while the list travels to it.</summary>
    public void AwaitArrival() => anim.Play(WaitingClip);

    public void PlayArrival() => anim.Play(ArrivalClip);

    // A hero that this build cannot draw costs its card, not the screen.
    static void ShowHero(UIHeroCard card, MetaHero hero)
    {
        try
        {
            card.InitMetaHero(hero);
            card.ShowBorder();
            card.Node.Active = true;
        }
        catch (KeyNotFoundException error)
        {
            Log.Exception(error);
            card.Node.Active = false;
        }
    }

    void OnArenaInfoClick()
    {
        if (!Node.Above<ArenaLadder>()!.isPlayingAnim)
            UIScreensContainer.Instance.popupArenaInfo.Show(arenaNum, arena);
    }

    void OnPlayArenaUpFx() => psArenaUpFx.Play();
}
