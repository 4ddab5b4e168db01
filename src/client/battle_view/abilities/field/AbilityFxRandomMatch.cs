using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Dicey Dot's Lucky Roll, and every other path that chance draws: a die lands on it, and it lights up.</summary>
sealed class AbilityFxRandomMatch : AbilityFx
{
    const float RollSeconds = 0.1f;
    const float LitSeconds = 0.3f;

    readonly Template<Node> psDie = Fx.Loose(
        "Die",
        () =>
            [
                Fx.Ring(Tone.Yellow) with
                {
                    Delay = RollSeconds,
                },
                Fx.Burst("star", Tone.Yellow, 7) with
                {
                    Delay = RollSeconds,
                },
                Fx.Prop(
                        Fx.Image("missiles/die", 1.05f, Tone.Steel),
                        Fx.Motion()
                            .Move(new(-0.7f, 1.4f), default, RollSeconds, Ease.In)
                            .Turn(170, 0, RollSeconds, Ease.Linear)
                            .Then()
                            .Move(default, new(0, 0.4f), LitSeconds, Ease.ThereAndBack)
                            .Turn(0, -90, LitSeconds)
                            .Then(0.15f)
                    )
                    .Depth(-0.1f),
            ],
        copies: 2
    );

    readonly Template<LaserBeam> fxLink = new("Link", () => new(Tone.Yellow, 0.11f, LitSeconds + 0.1f))
    {
        PoolInitialCount = 4,
    };
    readonly SoundClip sfxRandommatch = Sounds.Named("magic_sparkle");

    public override FxAssets Assets => new([psDie, fxLink], [sfxRandommatch]);

    public void ShowRandomMatch(Move move)
    {
        // The die and the links stay where the tokens are when it is thrown.
        View.boardView.WaitMovingEnd();
        View.AddAction(Show([.. move.points.Select(TokenAt)]));
    }

    IEnumerator<Wait> Show(List<TokenObject> path)
    {
        var places = path.ConvertAll(token => token.Node.WorldPosition);
        spawnFx(psDie, places[0]);
        yield return Wait.Seconds(RollSeconds);

        // Counted from 0, as a traced path is: its first two tokens sound alike.
        foreach (var (index, token) in path.Index())
            token.Chosed(index);
        foreach (var (start, end) in places.Zip(places.Skip(1)))
            spawnFx(fxLink, start with { Z = Projectile.Depth }).Emit(start, end);
        yield return Wait.Seconds(LitSeconds);

        path.ForEach(token => token.Unchose());
        Play(sfxRandommatch);
    }
}
