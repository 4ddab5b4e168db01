/*
 * Shows a lasting cut to the damage of a half's units. When the effect is given, AbilityFxBase
 * turns on the icon and spawns the sand from Cast over that half. For a single shooter,
 * PlayReduceDamageFx records a drowsy effect and makes the unit's bar show the lowered damage for
 * a second.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Dozewell's Sleepy Sand: it drifts down on the enemy half, and each shooter there nods off as it fires.</summary>
sealed class AbilityFxReduceDamage : AbilityFxBase
{
    const float fxDuration = 1;

    /// <summary>
    /// Shadow and sand are as large as half the board because AbilityFxBase spawns this at the
    /// centre of a half.
    /// </summary>
    readonly Template<Node> psSand = Fx.Loose(
        "SleepySand",
        () =>
            [
                Fx.Shadow(BoardGeometry.HalfSize, 1.2f),
                Fx.Rise("spark", Tone.Yellow, seconds: 0.7f) with
                {
                    Area = BoardGeometry.HalfSize,
                    Rate = 110,
                    Heading = 255,
                    Size = (0.12f, 0.3f),
                },
                Fx.Emblem(AbilitiesEnum.AbilityReduceDamage, 1.5f, 1.1f),
            ]
    );

    readonly Template<Node> fxReduceDamage = Fx.Loose(
        "Drowsy",
        () =>
            [
                Fx.ClosingRing(Tone.Blue),
                new Node(
                    Fx.Rise("spark", Tone.Blue, 0, 0.75f).Showing("props/snore") with
                    {
                        Rate = 4,
                        Area = default,
                        Heading = 60,
                        Speed = 1.2f,
                        Life = 0.8f,
                        Size = 0.35f,
                        Growth = 1.9f,
                    }
                ).At(0.25f, 0.35f),
            ],
        copies: 2
    );

    readonly SoundClip sfxReduceDamage = Sounds.Named("power_down");

    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("magic_sparkle");

    protected override float DelayAfter => 0.3f;

    protected override Template<Node> Cast => psSand;

    public override FxAssets Assets => new([psSand, fxReduceDamage], [sfxReduceDamage, sfxActivateClip]);

    /// <summary>The unit's bar reads as its weakened shot for a moment.</summary>
    public void PlayReduceDamageFx(TokenData tank, int damage)
    {
        // Found at the call, so the recorded action and its timer work on the same unit view.
        var unit = UnitAt(tank);
        Record(() =>
        {
            unit.hud.hpBar.ReadAs(damage);
            // The unit may lose its hud during this second, for instance by dying, so the hud is
            // checked again; with none left there is no bar to restore. Passing null ends the
            // override set above.
            After(fxDuration, () => unit.hud?.hpBar.ReadAs(null));
            spawnFx(fxReduceDamage, unit);
            Play(sfxReduceDamage);
        });
    }
}
