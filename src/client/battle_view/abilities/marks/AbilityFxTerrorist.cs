/*
 * Shows a unit that carries a burning fuse and then blows up. The badge has a steady spark on it
 * and sounds when it spawns. PlayTerroristFx finds the unit and passes Record one action, which
 * sets off the blast where the unit stands, takes the unit off and plays the explosion.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Fizzwick's Short Fuse: a fuse sputters over the unit, and its blast runs along its row and its column.</summary>
sealed class AbilityFxTerrorist : AbilityFxMark
{
    /// <summary>
    /// The two washes cross, one lying along the row and one along the column, and the four jets
    /// point along their arms at 0, 90, 180 and 270 degrees.
    /// </summary>
    readonly Template<Node> psTerroristBlow = Fx.Loose(
        "ShortFuse",
        () =>
            [
                Fx.Wash(Tone.Red, new(4 * BaseWidth, 0.5f)),
                Fx.Wash(Tone.Red, new(0.5f, 4 * BaseWidth)),
                .. Enumerable.Range(0, 4).Select(way => (Node)Jet(90 * way)),
                Fx.Smoke(Tone.Steel, 9, 1),
                Fx.Flash(Tone.Yellow, 4),
                Fx.Ring(Tone.Red, 4),
                Fx.Shards(Tone.Yellow, 16, "confetti"),
            ]
    );

    readonly SoundClip sfxTerroristActivation = Sounds.Named("fuse");
    readonly SoundClip sfxTerroristEffect = Sounds.Named("explosion");

    /// <summary>
    /// A burst of 0 with a looping Rate gives a steady sputter instead of one puff: 16 a second
    /// living 0.3 s is about 5 sparks at a time, all from one point.
    /// </summary>
    protected override Template<FxMark> Mark { get; } =
        Fx.Badge(
            AbilitiesEnum.AbilityTerrorist,
            () =>
                [
                    new Node(
                        Fx.Burst("spark", Tone.Yellow, 0, 0.3f) with
                        {
                            Rate = 16,
                            Loops = true,
                            Life = 0.3f,
                            Radius = 0,
                            Size = (0.14f, 0.24f),
                        }
                    ).At(0.15f, 0.22f),
                ]
        );

    protected override bool IsTopAligned => true;

    protected override float DelayAfter => 0.2f;

    public override FxAssets Assets => new([psTerroristBlow, Mark], [sfxTerroristActivation, sfxTerroristEffect]);

    public override void OnSpawned(TankEffects tankEffects) => Play(sfxTerroristActivation);

    /// <summary>The fuse burns on over the body.</summary>
    protected override bool StaysOnBody => true;

    public void PlayTerroristFx(TokenData tok)
    {
        var unit = UnitAt(tok);
        Record(() =>
        {
            // The blast is given a position, not the unit, and reads it before Remove, so it does
            // not depend on a unit that is about to go.
            spawnFx(psTerroristBlow, unit.Node.WorldPosition);
            unit.Remove();
            Play(sfxTerroristEffect);
        });
    }

    /// <summary>
    /// Burst reckons speed as reach times drag, so 4 to 36 at a drag of 4 reaches about 1 to 9. The
    /// wide range strings the 16 puffs out along the line instead of sending them off in one clump.
    /// </summary>
    static Spray Jet(float heading) =>
        Fx.Smoke(Tone.Yellow, 16) with
        {
            Heading = heading,
            Speed = (4, 36),
            Drag = 4,
            Size = (0.6f, 0.85f),
            Color = Tone.Yellow.Base,
            EndColor = Tone.Red.Base,
        };
}
