namespace Velmora.Client;

// Shooting, being hit, dying and rising.
sealed partial class TokenTank
{
    /// <summary>The rules have killed it; the hit that shows this may be yet to come.</summary>
    public bool IsDying { get; private set; }

    /// <summary>Its body lies still.</summary>
    public bool IsDead { get; private set; }

    /// <summary>From the start of a shot until that has landed.</summary>
    public bool IsShooting { get; set; }

    /// <summary>The fight is not over for it yet.</summary>
    public bool IsFighting => IsRunning && (IsDying || IsShooting || tankVisual.Figure.IsAttacking);

    /// <summary>A dying unit fires too: a shot that will come back and kill it is recorded after its death.</summary>
    public void Fire(ShotDataWrapper shot)
    {
        IsShooting = true;
        GameView.Instance.Run(FireOnceShown(shot));
    }

    /// <summary>Flinches or falls, and shows on its bars what the shot has left.</summary>
    public void Hit(ShotDataWrapper shot)
    {
        if (IsDestroyed)
            return;
        FinishSpawn();
        var after = shot.shotData.targetTank;
        UpdateInfo(after.hpAfter, after.armorAfter);
        if (shot.shotData.tankHit.isTargetKilled)
            Fall();
        else
            tankVisual.PlayHit();
    }

    /// <param name="dieNow">False leaves it standing until the killing hit is shown.</param>
    public void Die(bool dieNow)
    {
        if (IsDying || IsDead || IsDestroyed)
            return;
        (IsShooting, IsDying) = (false, true);
        if (!dieNow)
            return;
        FinishSpawn();
        UpdateInfo(0, 0);
        Fall();
    }

    public void OnDeathAnimEnded() => (IsDead, IsDying) = (true, false);

    /// <summary>Gets up again, which takes <see cref="TankVisual.RiseSeconds"/>.</summary>
    public void ReverseDeath()
    {
        Resurrect();
        tankVisual.PlayDeathReversed();
    }

    public void Resurrect() => IsDead = IsDying = false;

    void Fall()
    {
        tankVisual.PlayDeath();
        tankEffects.OnTankDeath();
    }

    IEnumerator<Wait> FireOnceShown(ShotDataWrapper shot)
    {
        yield return Wait.Until(() => IsDestroyed || tankVisual.IsRunning);
        tankVisual?.Fire(shot);
    }
}
