namespace Velmora;

/// <summary>Reads a <see cref="FightStatus"/> that is given by name. The passing state of a start has none.</summary>
public static class EnumDecoder
{
    public static FightStatus Decode(string text) =>
        text switch
        {
            "Navigate" => FightStatus.Navigate,
            "MatchMaking" => FightStatus.MatchMaking,
            "Fight" => FightStatus.Fight,
            _ => FightStatus.None,
        };
}
