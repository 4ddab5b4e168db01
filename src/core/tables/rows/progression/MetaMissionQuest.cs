namespace Velmora;

/// <summary>A type of mission that may be issued. Screens show its translated text, not this one.</summary>
public sealed record MetaMissionQuest(string DescriptionTemplate)
{
    public string GetDescription(int goal) => string.Format(DescriptionTemplate, goal);
}
