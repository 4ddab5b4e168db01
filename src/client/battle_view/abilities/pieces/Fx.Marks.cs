using Velmora.GameEngineM3;

namespace Velmora.Client;

// The pieces that last: they loop until they are hidden.
static partial class Fx
{
    /// <summary>Behind the token, for a piece of a <see cref="Mark"/>.</summary>
    public const float BehindToken = 0.7f;

    const float BadgeSize = 0.46f;
    const float BadgeHeight = 0.46f;

    /// <summary>What a token wears while an ability holds it. It springs up when shown and fades when dismissed.</summary>
    public static Template<FxMark> Mark(
        string name,
        Func<Node[]> pieces,
        int copies = 1,
        float leaveSeconds = FxMark.QuickLeave
    ) => new(name, () => new(pieces(), leaveSeconds)) { PoolInitialCount = copies };

    /// <summary>A mark for the row above a token: the hero's medal, and any further pieces around it.</summary>
    public static Template<FxMark> Badge(AbilitiesEnum ability, Func<Node[]>? pieces = null) =>
        Mark(
            $"{ability}Badge",
            () => [Bobbing(new Node([.. pieces?.Invoke() ?? [], Medal(ability, BadgeSize)])).At(0, BadgeHeight)]
        );

    /// <summary>The hero's medal, as it stands beside a base.</summary>
    public static Node BaseIcon(AbilitiesEnum ability)
    {
        var tone = ToneOf(HeroLook.Of(ability));
        return new Node(
            Halo(tone, 1.7f),
            Ring(tone),
            Moving(Bobbing(Medal(ability, 0.9f)), Motion().Scale(2.2f, 1, 0.35f, Ease.OutBack).FadeIn(0.1f))
        ).Depth(Depth);
    }

    public static Picture Medal(AbilitiesEnum ability, float size) =>
        new Picture(HeroLook.Of(ability).Medal).Sized(size);

    /// <summary>A glow that breathes.</summary>
    public static Node Halo(Tone tone, float size = 1.5f) =>
        Moving(Light("glow", tone.Base, size), Motion().Fade(0.55f, 1, 1.4f, Ease.ThereAndBack).Loop());

    public static Node Bobbing(Node actor, float height = 0.05f) =>
        Moving(actor, Motion().Move(default, new(0, height), 1.3f, Ease.ThereAndBack).Loop());

    /// <summary>Turns once in so many seconds; below zero, clockwise.</summary>
    public static Node Spinning(Node actor, float seconds) =>
        Moving(actor, Motion().Turn(0, MathF.CopySign(360, seconds), MathF.Abs(seconds), Ease.Linear).Loop());

    /// <summary>Copies of something that circle the origin.</summary>
    public static Node Orbit(Func<Node> actor, int count, float radius, float seconds = 2.5f) =>
        Spinning(
            new([.. Enumerable.Range(0, count).Select(i => new Node(actor().At(0, radius)).Turned(360f * i / count))]),
            seconds
        );
}
