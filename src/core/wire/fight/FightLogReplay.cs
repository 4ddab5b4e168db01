using System.Text.Json.Serialization;
using Velmora.GameEngineM3;

namespace Velmora;

/// <summary>A logged fight: the state in which it began and every turn that was played.</summary>
public sealed class FightLogReplay
{
    /// <summary>The journal entry that the replay was asked for; it does not travel with it.</summary>
    [JsonIgnore]
    public FightLogRecord Record { get; set; } = new();
    public List<FightEventOpponentTurn> Turns { get; set; } = [];

    /// <summary>The start state. A reply carries it as raw bytes after the JSON.</summary>
    public byte[] Context { get; set; } = [];

    /// <summary>The start state, ready to be applied to <paramref name="game"/>.</summary>
    public M3Context StartContext(Gameplay game)
    {
        var context = new M3Context(game);
        context.SetBytes(Context);
        return context;
    }
}
