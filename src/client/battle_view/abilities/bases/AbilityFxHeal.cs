/*
 * Plays the heal of a base and lends its glow to other effects. PlayBaseHealFx records glow, sound
 * and, for a player who owns this ability, a burst of clovers. HealVisualFx is the glow alone,
 * which AbilityFxBaseRegeneration and AbilityFxBoostHeal call too.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Clovermae's Mend, and the glow of every other heal: health wells up along the base.</summary>
sealed class AbilityFxHeal : AbilityFx
{
    readonly Template<Node> psBaseHeal = Fx.Loose(
        "BaseHeal",
        () =>
            [
                Fx.Wash(Tone.Green, new(BaseWidth, 1.1f), 0.9f),
                Fx.Rise("plus", Tone.Green, BaseWidth) with
                {
                    Rate = 45,
                    Size = (0.3f, 0.5f),
                },
            ]
    );

    readonly Template<Node> psClover = Fx.Loose(
        "Mend",
        () =>
            [
                Fx.Burst("leaf", Tone.Green, 9, 2.4f).Showing("props/clover") with
                {
                    Size = (0.6f, 0.85f),
                    Life = (0.7f, 0.95f),
                    Growth = 0.8f,
                },
                Fx.Emblem(AbilitiesEnum.AbilityHeal),
            ]
    );

    readonly SoundClip sfxBaseHeal = Sounds.Named("heal");

    protected override float DelayAfter => 0.3f;

    public override FxAssets Assets => new([psBaseHeal, psClover], [sfxBaseHeal]);

    public void PlayBaseHealFx(bool isBot)
    {
        // An offering heals through this call too, and has a look of its own.
        bool isMend = game.Player(isBot).abilities.Contains(Ability);
        // Ownership is read before recording, so the clovers depend on the player's abilities at
        // the call and not on those at playback.
        Record(() =>
        {
            HealVisualFx(isBot);
            if (isMend)
                spawnFx(psClover, BeforeBase(isBot, 1.5f));
            Play(sfxBaseHeal);
        });
    }

    /// <summary>
    /// Spawns at once, without recording or sound, because its callers are already inside a
    /// recorded action and play a clip of their own.
    /// </summary>
    public void HealVisualFx(bool isBot) => spawnFx(psBaseHeal, BeforeBase(isBot));
}
