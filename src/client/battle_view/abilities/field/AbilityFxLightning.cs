using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Zappolo's Thunderbolt: a storm cloud gathers over a column and strikes down the whole of it.</summary>
sealed class AbilityFxLightning : AbilityFx
{
    const float CloudSeconds = 0.22f;
    const float BoltSeconds = 0.45f;

    static readonly float Reach = BoardGeometry.BaseTarget(isLow: false).Y - BoardGeometry.Center.Y;

    readonly Template<Node> psLightning = Fx.Loose(
        "Thunderbolt",
        () =>
            [
                Fx.Wash(Tone.Blue, new(0.8f, 2 * Reach), 0.7f, CloudSeconds),
                Fx.Burst("spark", Tone.Blue, 46, 0.8f) with
                {
                    Area = new(0.2f, 2 * Reach),
                    Delay = CloudSeconds,
                },
                new Node(
                    Fx.Flash(Tone.Blue, 3) with
                    {
                        Delay = CloudSeconds,
                    },
                    Fx.Ring(Tone.Blue, 2.6f) with
                    {
                        Delay = CloudSeconds,
                    }
                ).At(0, 0.3f - Reach),
                Fx.Prop(
                        Fx.Image("props/storm-cloud", 2.1f),
                        Fx.Motion()
                            .Scale(0.2f, 1, CloudSeconds, Ease.OutBack)
                            .Then()
                            .Move(default, new(0.1f, 0), 0.7f, Ease.Shake)
                    )
                    .At(0, Reach - 0.8f)
                    .Depth(-0.1f),
            ]
    );

    readonly Template<FxBolt> fxBolt = new("Bolt", () => new(Tone.Blue, 0.13f));
    readonly SoundClip sfxLightning = Sounds.Named("lightning");

    /// <summary>The column's tokens burst just after the bolt has struck.</summary>
    protected override float DelayAfter => 0.1f;

    /// <summary>The columns struck in the turn numbered <see cref="struckTurn"/>.</summary>
    readonly HashSet<int> struck = [];
    int struckTurn = -1;

    public override FxAssets Assets => new([psLightning, fxBolt], [sfxLightning]);

    public override void CleanUp() => struck.Clear();

    /// <summary>Each of the turn's specials calls it, and two in one column strike it once.</summary>
    public void PlayLightningFx(TokenData tok)
    {
        if (struckTurn != game.turnNumber)
        {
            struck.Clear();
            struckTurn = game.turnNumber;
        }
        if (!struck.Add(tok.column))
            return;
        var middle = BoardGeometry.Center with { X = PlaceOf(tok).X };
        View.AddAction(() => spawnFx(psLightning, middle));
        Record(() => Discharge(middle), CloudSeconds);
    }

    void Discharge(Vector3 middle)
    {
        // In two lengths, because a bolt strays from its line in proportion to its length.
        foreach (float end in (ReadOnlySpan<float>)[Reach - 0.8f, 0.3f - Reach])
            spawnFx(fxBolt, middle).Strike(middle + Vector3.UnitY * end, middle, BoltSeconds);
        Play(sfxLightning);
    }
}
