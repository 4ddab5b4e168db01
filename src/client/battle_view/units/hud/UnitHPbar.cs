namespace Velmora.Client;

/// <summary>A number on a capsule. It counts to each new value, and shows the change above it.</summary>
sealed partial class UnitHPbar : Component
{
    const float CountSeconds = 0.25f;

    (int Match, int Power, int MatchedUnitHp) spawn;
    bool isAwaited;

    public int CurrentHp { get; private set; }

    /// <summary>The number as it reads now, which trails <see cref="CurrentHp"/> during a count.</summary>
    public int ShownHp => lbl_hp.CurrentVal;

    /// <summary>It is showing, or is about to show, the first value of a new unit.</summary>
    public bool IsPlayingAnim => isAwaited && anim.IsPlaying;

    public void SetHp(int hp, bool isSpawn)
    {
        if (hp == CurrentHp)
            return;
        SetDamage(CurrentHp > 0 ? hp - CurrentHp : 0);
        lbl_hp.Count(CurrentHp, hp, CountSeconds);
        Begin(ChangeClip, hp, isSpawn || IsPlayingAnim);
    }

    /// <summary>Reads as another number, or with none as its own again, without announcing a change.</summary>
    public void ReadAs(int? number) => lbl_hp.SetValue(number ?? CurrentHp);

    /// <summary>Tells how a unit got its strength: the length of the match, times the power, plus the units absorbed.</summary>
    public void Spawn(int hp, int match, int power, int matchedUnitHp)
    {
        spawn = (match, power, matchedUnitHp);
        lbl_spawn.text = $"x{power}";
        lbl_hp.SetValue(match);
        Begin(SpawnClip, hp, awaited: true);
    }

    public void ResetToInitialState()
    {
        CurrentHp = 0;
        Rest();
    }

    // Hiding stops the clip and the count wherever they are.
    protected override void OnDisable() => Rest();

    void SetDamage(int damage)
    {
        lbl_damage.text = damage == 0 ? "" : $"{damage:+0;-0}";
        lbl_damage.color = damage < 0 ? DamageColor : HealColor;
    }

    void Begin(string clip, int hp, bool awaited)
    {
        (CurrentHp, isAwaited) = (hp, awaited);
        capsule.Node.Width = WidthFor(hp);
        anim.SkipToEnd(IdleClip);
        anim.Restart(clip);
    }

    void Rest()
    {
        lbl_hp.SetValue(CurrentHp);
        anim.SkipToEnd(IdleClip);
    }

    void OnSpawnAnimStartCount()
    {
        lbl_hp.CountTo(spawn.MatchedUnitHp > 0 ? spawn.Power * spawn.Match : CurrentHp, CountSeconds);
    }

    void OnSpawnSetMatchedUnitHp()
    {
        if (spawn.MatchedUnitHp <= 0)
        {
            anim.SkipToEnd(IdleClip);
            return;
        }
        lbl_spawn.text = $"+{spawn.MatchedUnitHp}";
        SfxController.PlaySound(SfxController.hpbarHpAddTank);
    }

    void OnSpawnAnimStartCount2() => lbl_hp.CountTo(CurrentHp, CountSeconds);

    void OnSpawnAnimEnded() => isAwaited = false;
}
