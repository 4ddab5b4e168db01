namespace Velmora.Client;

/// <summary>Lightning as a loose effect: a thick bolt with a thin one playing around it.</summary>
sealed class FxBolt(Tone tone, float width = 0.09f) : Component
{
    readonly Bolt[] bolts = [new(width) { Tint = tone.Base }, new(width * 0.4f) { Tint = tone.Light }];

    public void Strike(Vector3 from, Vector3 to, float seconds)
    {
        foreach (var bolt in bolts)
        {
            (bolt.From, bolt.To) = (from, to);
            bolt.Strike(seconds);
        }
    }

    protected override Node Layout() => new(new Node([.. bolts.Select(bolt => bolt.Node)]).Depth(Fx.Depth));
}
