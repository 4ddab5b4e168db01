namespace Velmora.Client;

/// <summary>The arenas and the trophy road between them. It reads the inventory only when it is entered.</summary>
sealed partial class UIScreenArenasTrophy : ArenaLadder
{
    /// <summary>How far the list may stray before a button offers the way back, in canvas units.</summary>
    const float StrayDistance = 3000;

    Node? scrollTarget;

    /// <summary>From the lowest rating up.</summary>
    public UITrophy[] Trophies =>
        [.. container.Below<UITrophy>(activeOnly: true).OrderBy(trophy => trophy.reward.Rating)];

    /// <summary>An arena that newer tables brought takes the last island there is; arena 0 takes the first.</summary>
    public static Sprite GetArenaIcon(int arena)
    {
        if (arena < 1)
            Log.Error("GetArenaIcon: ArenaNum == 0");
        else if (!Art.Has($"arenas/{arena}-island"))
            Log.Warning($"GetArenaIcon: ArenaNum > sprsArenas.Length {arena}");
        return ArtOf(arena, "island");
    }

    /// <summary>The floor of an arena, chosen as <see cref="GetArenaIcon"/> chooses its island.</summary>
    public static Sprite GetArenaGround(int arena) => ArtOf(arena, "ground");

    public override void Init()
    {
        base.Init();
        container.Show(HighestFirst, () => new Rung(), (rung, row) => rung.Init(row.Key, row.Value));
        progressBar.Show(
            [
                .. arenas.Select(card => (card.arena.Rating, card.center)),
                .. Trophies.Select(trophy => (trophy.reward.Rating, trophy.Node)),
            ],
            Inventory.BattleRating,
            Inventory.vmInventory.TrophyRoad.MaxRating
        );
        ScrollToDefault(insta: true);
    }

    /// <summary>Goes to the lowest prize that waits, or else to the next one in the player's arena.</summary>
    public void ScrollToDefault(bool insta)
    {
        if (isPlayingAnim)
            return;
        var card = CardOf(Inventory.ArenaNum);
        var here = card.Node.Above<Rung>()!.Road.uiTrophyItems;
        var trophy =
            Array.Find(Trophies, each => each.reward.CanClaim)
            ?? here.FirstOrDefault(each => each.reward.IsLocked)
            ?? here.LastOrDefault();
        scroller.ScrollToRect(scrollTarget = trophy?.Node ?? card.center, insta);
    }

    protected override void OnLateUpdate()
    {
        var list = scroller.scroll;
        float below =
            scrollTarget is null || isPlayingAnim || scroller.IsScrolling
                ? 0
                : list.ScrollThatCenters(scrollTarget) - list.Scrolled;
        (btn_scrollUp.Active, btn_scrollDown.Active) = (below <= -StrayDistance, below >= StrayDistance);
    }

    static Sprite ArtOf(int arena, string part) =>
        arena > 1 && !Art.Has($"arenas/{arena}-{part}")
            ? ArtOf(arena - 1, part)
            : Art.Get($"arenas/{Math.Max(arena, 1)}-{part}");

    /// <summary>An arena, and above it the road to the next.</summary>
    sealed class Rung : Component
    {
        readonly UIArenaListItem card = new();

        public UIArenaTrophyListItem Road { get; } = new();

        public void Init(int number, MetaArenaLevel arena)
        {
            card.InitArena(number, arena);
            Road.InitArenaTrophy(number, arena);
        }

        protected override Node Layout() => Kit.Column(Space.Medium, Road, card);
    }
}
