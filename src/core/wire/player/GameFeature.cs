namespace Velmora;

/// <summary>The collections whose progress a public profile shows.</summary>
public enum GameFeature
{
    None = 0,
    Heroes = 1,
    Achievements = 2,
}
