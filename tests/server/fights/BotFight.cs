/*
 * Produces the finished fights that other tests settle: Play starts an engine from a seed, lets it
 * make one bot turn after another, and returns the match, its stats and a replay of the inputs.
 */
using Velmora.GameEngineM3;

namespace Velmora.Server.Tests;

/// <summary>Plays a whole fight by the real rules, with an AI on each side.</summary>
static class BotFight
{
    const int Difficulty = 2;

    public static FinishedFight Play(FightPlayer bottom, FightPlayer top, int seed)
    {
        FightMatch match = new() { BottomPlayer = bottom, TopPlayer = top };
        M3Engine engine = new(new());
        engine.LetTheFightBegin(match, seed);
        FightLogReplay replay = new() { Context = engine.GameContext.GetBytes() };
        // An empty list does not match the pattern, so a first turn is played.
        for (int turn = 1; replay.Turns is not [.., { isFightOver: true }]; turn++)
        {
            // Passing the context through its bytes makes each turn run on what the encoding
            // keeps.
            engine.GameContext.SetBytes(engine.GameContext.GetBytes());
            var played = engine.PlayTurn(new(turn) { MakeBotTurn = true, BotDiffuculty = Difficulty });
            replay.Turns.Add(
                new()
                {
                    TurnNo = turn,
                    Input = played.PlayerInput.GetBytes(),
                    isFightOver = played.isFightOver,
                }
            );
        }
        return new(match, engine.Stats, replay);
    }
}
