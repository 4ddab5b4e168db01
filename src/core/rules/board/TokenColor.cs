namespace Velmora.GameEngineM3;

/// <summary>A token's colour. The four real colours index every per-colour array; a wild matches any of them.</summary>
public enum TokenColor
{
    Red,
    Green,
    Blue,
    Yellow,
    Wild,
}
