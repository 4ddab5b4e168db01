namespace Velmora.GameEngineM3;

/// <summary>The part of a <see cref="IGameView"/> that hears of shots, deaths and the bases.</summary>
public interface IFightView
{
    /// <summary>Comes after the damage, and after <see cref="KillTank"/> for whoever the shot killed.</summary>
    void TankShotTank(ShotData shotData);

    /// <summary>A critical hit is added to the record after this call.</summary>
    void TankShotAtBase(ShotData shotData);

    /// <summary>A base has lost <paramref name="change"/> hit points; a heal is a negative loss.</summary>
    void UpdateBaseHP(bool isBot, int change);

    /// <summary>
    /// A unit dies: <paramref name="now"/>, or else when the hit that is being reported lands. May repeat.
    /// </summary>
    void KillTank(TokenData tank, bool now);

    /// <summary>A unit takes damage that no unit fired.</summary>
    void HitTank(ShotData shotData);

    /// <summary>A round of damage is over and somebody died.</summary>
    void TankDied();

    /// <summary>A round of damage is over and nobody died.</summary>
    void WaitTankFightEnd();
}
