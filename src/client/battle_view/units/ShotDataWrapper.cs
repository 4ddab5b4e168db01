using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>A hit as the rules recorded it, with the views that take part in showing it.</summary>
/// <param name="fromTank">None when an ability deals the hit.</param>
/// <param name="targetTank">None when it is aimed at a base.</param>
/// <param name="toTransform">What it is aimed at.</param>
sealed record ShotDataWrapper(TokenTank? fromTank, TokenTank? targetTank, Node toTransform, ShotData shotData)
{
    /// <summary>The unit that this shot bounces on to. Found while recording: by playback it may have left its cell.</summary>
    public TokenTank? ricochetTarget { get; init; }

    public Vector3 Aim => toTransform.WorldPosition;

    /// <summary>The effects that took part in the hit on the unit; none are set for a shot at a base.</summary>
    public ShotEffectsData UnitEffects => targetTank is null ? default : shotData.tankHit.effects;

    public ShotEffectsData BaseEffects => shotData.baseHit.effects;
}
