using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>What a unit's bars show.</summary>
readonly record struct TankHudData(int hp, int armor);

/// <summary>The bars that follow a unit over the board: its hit points and, while it has any, its armour.</summary>
sealed class TankHUD : Component, IPooledObject
{
    public static readonly Template<TankHUD> Template = new("TankHUD", () => new());

    /// <summary>From the middle of the unit's cell, in cells.</summary>
    static readonly Vector3 Offset = new(0, -0.4f, 0);

    /// <summary>In the top row a new unit's terms float this much lower, to stay clear of the opponent's panel.</summary>
    const float TopRowDrop = 75;

    TokenTank? target;

    // Its changes float beside the armour bar, below the bars of the row above.
    public UnitHPbar hpBar { get; } = new(Tone.Blue, changePlace: new(58, 106));

    public UnitHPbar armorBar { get; } = new(Tone.Steel, changePlace: new(-80, 110), icon: "shield");

    public bool IsDestroyed { get; set; }

    public void UpdateTarget(TokenTank unit) => target = unit;

    /// <param name="isSpawn">The board waits until the bars have come to rest.</param>
    public void UpdateInfo(int hp, int armor, bool isSpawn)
    {
        hpBar.SetHp(Math.Max(hp, 0), isSpawn);
        SetArmor(armor, isSpawn);
        // Its change is drawn over the neighbouring units' bars.
        Node.Index = int.MaxValue;
    }

    /// <inheritdoc cref="UnitHPbar.Spawn"/>
    public void Spawn(int hp, int armor, int match, int power, int matchedUnitHp)
    {
        hpBar.Spawn(Math.Max(hp, 0), match, power, matchedUnitHp);
        SetArmor(armor, isSpawn: true);
    }

    public bool IsPlayingAnim() => hpBar.IsPlayingAnim || armorBar.IsPlayingAnim;

    /// <summary>Whether the bars read as the rules have the unit; logs an error if not.</summary>
    public bool CheckView() =>
        Reads("HP", hpBar, target!.data.healthPoints) && Reads("armor", armorBar, target.data.armor);

    public void ResetToInitialState()
    {
        hpBar.ResetToInitialState();
        armorBar.ResetToInitialState();
        armorBar.Node.Active = false;
    }

    // Every unit has its bars, so they are baked as they look and draw from one page.
    protected override Node Layout() => new(hpBar, armorBar.At(-52, 62).Scaled(0.85f)) { Batches = true };

    protected override void OnEnable() => Follow();

    protected override void OnLateUpdate() => Follow();

    static bool Reads(string what, UnitHPbar bar, int expected)
    {
        int shown = bar.Node.Active ? bar.ShownHp : 0;
        if (shown != expected)
            Log.Error($"{what} {shown} {expected}");
        return shown == expected;
    }

    void SetArmor(int armor, bool isSpawn)
    {
        armorBar.Node.Active = armor > 0;
        if (armor > 0)
            armorBar.SetHp(armor, isSpawn);
        else
            armorBar.ResetToInitialState();
    }

    void Follow()
    {
        if (target is null)
            return;
        Node.WorldPosition = (target.Node.WorldPosition + Offset) with { Z = 0 };
        bool isInTopRow = target.Node.Position.Y > GameConfig.Rows - 1.5f;
        hpBar.Floating.At(0, isInTopRow ? -TopRowDrop : 0);
        hpBar.Tone = target.IsShownLow ? Tone.Blue : Tone.Red;
        Node.Alpha = target.IsShownLow ? 1 : 1 - GameView.Instance.abilsView.FogCover;
    }
}
