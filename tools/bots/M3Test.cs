using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>Keeps one position and the move played on it as files, in the forms in which they travel.</summary>
static class M3Test
{
    public const string ContextFile = "context.bin";
    public const string InputFile = "pinput.bin";

    public static void Save(string folder, Gameplay game, Move move)
    {
        M3Context context = new(game) { Signature = game.GetSignature() };
        M3PlayerInput input = new() { Move = move, TurnNum = game.turnNumber + 1 };
        File.WriteAllBytes(Path.Combine(folder, ContextFile), context.GetBytes());
        File.WriteAllBytes(Path.Combine(folder, InputFile), input.GetBytes());
    }

    public static (Gameplay Game, Move Move) Load(string folder)
    {
        Gameplay game = new();
        M3Context context = new(game);
        context.SetBytes(File.ReadAllBytes(Path.Combine(folder, ContextFile)));
        context.ApplyToGame();
        if (!context.IsValid)
            throw new IOException(context.Error);
        return (game, M3PlayerInput.FromBytes(File.ReadAllBytes(Path.Combine(folder, InputFile))).Move);
    }
}
