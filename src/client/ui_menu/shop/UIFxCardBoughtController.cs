namespace Velmora.Client;

/// <summary>Sends what was bought from a popup to where it is kept, in a swarm of arcs.</summary>
sealed class UIFxCardBoughtController : Component
{
    /// <summary>Seconds for which a popup stays open after it has started the effect.</summary>
    public const float PopupCloseDelay = 0.7f;

    const int CountMax = 20;
    const int DefaultCount = 10;
    const float SpawnDelay = 0.1f;

    /// <summary>How far an arc bulges, in canvas units.</summary>
    static readonly Spread Bulge = (100, 520);

    /// <summary>In flights a second.</summary>
    static readonly Spread Speed = (1, 2);

    static UIScreensContainer UI => UIScreensContainer.Instance;

    /// <summary>Coins, to the top bar.</summary>
    public void PlayFx(Node from) =>
        Run(Fly(from, UI.scrScroller.header.GoldIcon, DefaultCount, Tone.Yellow, () => Kit.Icon("gold", 130)));

    /// <summary>Cards, to the heroes' tab.</summary>
    public void PlayFx(Node from, int cards, CardRarity rarity) =>
        Run(Fly(from, UI.scrScroller.TabOf(UI.scrHeroes), cards, Tone.Of(rarity), () => Card(rarity)));

    static Node Card(CardRarity rarity) =>
        new Picture(Kit.Skin("card", Tone.Of(rarity))) { ArtScale = 0.6f }
            .Sized(130, 172)
            .Holding(new Picture(Art.Get("shop/card-back")).Fill(Space.Tiny))
            .Turned(Chance.Between(-20, 20));

    IEnumerator<Wait> Fly(Node from, Node target, int count, Tone tone, Func<Node> createItem)
    {
        if (count <= 0)
            yield break;
        Node.WorldPosition = from.WorldPosition;
        LootEffects.Burst(Node, LootEffects.Ring(tone, 900), LootEffects.Sparks(tone, 500, count: 24));
        yield return Wait.Seconds(SpawnDelay);

        var landing = Node.Add(new Node());
        landing.WorldPosition = target.WorldPosition;
        landing.Destroy(delay: 2 / Speed.Min);
        for (int i = 0; i < Math.Min(count, CountMax); i++)
        {
            var item = Node.Add(createItem().Named("flying_item"));
            UIElementMoverParabola mover = new()
            {
                Speed = Speed.Draw(),
                ArcHeight = Bulge.Draw() / Camera.Main.Zoom * (i % 2 == 0 ? 1 : -1),
                TargetScale = new(0.6f),
            };
            item.Attach(mover)
                .MoveTo(
                    landing,
                    () =>
                    {
                        item.Destroy();
                        LootEffects.Burst(landing, LootEffects.Ring(tone, 260));
                    }
                );
        }
    }
}
