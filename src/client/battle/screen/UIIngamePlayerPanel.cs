using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>One side's name, avatar and base.</summary>
/// <param name="isLow">It stands at the bottom of the screen.</param>
sealed partial class UIIngamePlayerPanel(bool isLow) : Component
{
    /// <summary>Changes that come closer together than this many seconds are shown one after the other.</summary>
    const float MinTimeBetweenHpChangeSpawn = 0.3f;

    /// <summary>Whole changes of the bar a second.</summary>
    const float HpFillSpeed = 3;

    float shownHp;
    float startHp;
    float progress = 1;
    double nextChangeTime;
    bool hasTurn;

    /// <summary>The hit points that it shows, or is counting to.</summary>
    public int TargetHp { get; private set; }

    /// <summary>The side of the rules that it shows.</summary>
    public bool isBottom => GameView.IsShownLow(isBottom: true) == isLow;

    static Gameplay Game => GameController.Instance.game;
    BaseState Base => Game.tankFight.Base(isBottom);

    public void Init()
    {
        StopRoutines();
        ObjectsPool.RemoveAllChildren(hpChangesContainer);
        UpdateShieldsCounter(0);
        UpdateBaseHp();
        UpdatePlayerNameAvatar();
        hasTurn = false;
        panelTurn.SkipToEnd(PlateOut);
        panelAnim.SkipToEnd(Shake);
        sticker.Reset();
        stickerPhrase.Reset();
    }

    /// <summary>A single shield needs no number, but a counter that is showing stays until the last is gone.</summary>
    public void UpdateShieldsCounter(int shieldsCount)
    {
        lbl_shieldsCounter.text = $"{shieldsCount}";
        if (shieldsCount != 1)
            panel_shields.Active = shieldsCount > 1;
    }

    /// <summary>Jumps to the rules' value.</summary>
    public void UpdateBaseHp()
    {
        (TargetHp, progress) = (Base.HP, 1);
        ShowHp(TargetHp);
    }

    /// <summary>Counts to a new value, and lets the change float up.</summary>
    /// <param name="damage">Below zero for a heal.</param>
    public void UpdateBaseHP(int hp, int damage)
    {
        (startHp, TargetHp, progress) = (shownHp, hp, 0);
        if (damage == 0)
            return;
        float delay = (float)Math.Max(0, nextChangeTime - Clock.RealTime);
        nextChangeTime = Clock.RealTime + delay + MinTimeBetweenHpChangeSpawn;
        Run(Timer.StartRealtime(delay, () => HpChangeLabel.Float(hpChangesContainer, -damage, upwards: isLow)));
    }

    public void BaseHit() => panelAnim.Restart(Shake);

    public void UpdatePlayerNameAvatar()
    {
        var player = Game.Player(isBottom);
        lbl_playerName.text = player.DisplayName;
        nameShine.Enabled = img_avatarPremium.Active = player.IsColoredDisplayName;
        img_avatar.Sprite = AvatarsContainer.GetAvatarByAvatarId(player.AvatarId);
    }

    public void ShowTurn(bool isMoving)
    {
        if (isMoving != hasTurn)
            panelTurn.Restart(isMoving ? PlateIn : PlateOut);
        hasTurn = isMoving;
    }

    protected override void OnUpdate()
    {
        if (progress >= 1)
            return;
        progress = MathF.Min(progress + HpFillSpeed * Clock.Delta, 1);
        ShowHp(float.Lerp(startHp, TargetHp, progress));
    }

    void ShowHp(float hp)
    {
        shownHp = hp;
        lbl_baseHP.text = $"{Math.Max(0, (int)MathF.Round(hp))}";
        float share = hp / Math.Max(1, Base.MaxHP);
        Fill(img_hpBar, share);
        Fill(img_overhpBar, share - 1);
    }
}
