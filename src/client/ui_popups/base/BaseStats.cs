namespace Velmora.Client;

/// <summary>The base's health and its storage of each colour, with what another level adds to them.</summary>
sealed class BaseStats(float width) : Component
{
    static readonly CardColor[] Colors = [CardColor.Green, CardColor.Red, CardColor.Blue, CardColor.Yellow];

    readonly GrowingStat hp = new(Art.Get("icons/heart"), TextSize.Title);
    readonly GrowingStat[] capacities =
    [
        .. Colors.Select(color => new GrowingStat(ResourceArt.Of(color), TextSize.Heading)),
    ];

    /// <param name="row">The level whose values show first.</param>
    /// <param name="next">Null at the top level.</param>
    public void Prepare(MetaBaseLevel row, MetaBaseLevel? next)
    {
        hp.Prepare(row.HP, next?.HP);
        foreach (var capacity in capacities)
            capacity.Prepare(row.Capacity.Colors, next?.Capacity.Colors);
    }

    /// <summary>Starts from the level before this one; the first level has gained nothing.</summary>
    public void PrepareArrival(int level) => Prepare(Meta.BaseLevel[Math.Max(1, level - 1)], Meta.BaseLevel[level]);

    /// <summary>Goes on with a clip: the gains run over, one after the other.</summary>
    public Clip CountAfter(Clip clip)
    {
        foreach (var stat in capacities.Prepend(hp))
            clip.Then().Call(stat.StartCounting).On(stat).Scale(1, 1.08f, 0.3f, Ease.ThereAndBack);
        return clip;
    }

    protected override Node Layout()
    {
        float half = (width - Space.Small) / 2;
        return Kit.Column(
            Kit.Label(Texts.ScrBaseLevelUp.Hp, TextSize.Large),
            hp.Sized(half, GrowingStat.Height),
            Kit.Label(Texts.ScrBaseLevelUp.Capacity, TextSize.Large),
            Kit.Grid(
                2,
                half,
                GrowingStat.Height,
                [.. capacities.Select(stat => stat.Sized(half, GrowingStat.Height).Node)]
            )
        );
    }
}
