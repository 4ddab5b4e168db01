namespace Velmora;

/// <summary>How an avatar is earned.</summary>
public enum AvatarUnlockMethod
{
    None = 0,
    Gold = 1,
    Gems = 2,
    ReachArena = 3,
    StarterPack = 4,
    ArenaPack = 5,
    Default = 6,
    BattlePass = 7,
}
