namespace Velmora.GameEngineM3;

/// <summary>One side's base. Its hit points may fall below 0 and be healed above the maximum.</summary>
public sealed class BaseState
{
    public int HP;
    public int MaxHP;

    /// <summary>In the order they were added, which is the order in which they act.</summary>
    public readonly List<AbstractBaseEffect> Effects = [];

    internal void Reset(int hp, int maxHp)
    {
        (HP, MaxHP) = (hp, maxHp);
        Effects.Clear();
    }
}
