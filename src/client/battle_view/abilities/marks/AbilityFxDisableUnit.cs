/*
 * Shows a unit being stopped and started again. PlayDisableUnitAdd grants the dial and then holds
 * the queue while its hand winds down; when the mark is removed, OnRemovingAbilityFx lets the base
 * class handle it and adds a ring, a racing hand and the resume sound.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Stoptock's Time Out: a dial closes on the strongest enemy, whose hand races round and stops.</summary>
sealed class AbilityFxDisableUnit : AbilityFxMark
{
    /// <summary>
    /// Times both the hand's turn and the delay after Grant, so the two must stay equal for the
    /// hand to rest before the next step.
    /// </summary>
    const float WindSeconds = 0.7f;

    readonly Template<Node> psEnableUnit = Fx.Loose(
        "TimeIn",
        () => [Fx.Ring(Tone.Blue), Fx.Prop(Fx.Image("marks/dial-hand", 1.2f), Fx.Motion().Turn(0, -720, 0.5f, Ease.In))]
    );

    readonly SoundClip sfxStop = Sounds.Named("time_stop");
    readonly SoundClip sfxResume = Sounds.Named("time_resume");

    /// <summary>
    /// From 700 to -40 degrees the hand makes 740 degrees clockwise, just over two turns, and rests
    /// slightly past upright.
    /// </summary>
    protected override Template<FxMark> Mark { get; } =
        Fx.Mark(
            "Dial",
            () =>
                [
                    Fx.ClosingRing(Tone.Blue, 3.5f),
                    Fx.Image("marks/dial", 1.4f),
                    Fx.Moving(Fx.Image("marks/dial-hand", 1.2f), Fx.Motion().Turn(700, -40, WindSeconds)),
                ]
        );

    /// <summary>A unit that dies stopped is not seen to start again.</summary>
    protected override bool StaysOnBody => true;

    public override FxAssets Assets => new([psEnableUnit, Mark], [sfxStop, sfxResume]);

    public void PlayDisableUnitAdd(TokenData tok)
    {
        Grant(tok, sfxStop);
        View.AddDelay(WindSeconds);
    }

    public override void OnRemovingAbilityFx(Node mark, TokenEffects tokenEffects)
    {
        base.OnRemovingAbilityFx(mark, tokenEffects);
        spawnFx(psEnableUnit, tokenEffects.Token);
        Play(sfxResume);
    }
}
