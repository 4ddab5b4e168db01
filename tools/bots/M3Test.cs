/*
 * Writes a position and its move to two files with fixed names in a folder, and reads them back
 * into a new Gameplay. Bots saves with dump and loads with time. A failed read or write leaves
 * here as an IOException, the kind that Bots reports as a plain message.
 */
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>Keeps one position and the move played on it as files, in the forms in which they travel.</summary>
static class M3Test
{
    public const string ContextFile = "context.bin";
    public const string InputFile = "pinput.bin";

    /// <summary>
    /// Call this before the move is played, since the signature and turn number are taken from the
    /// game as it stands.
    /// </summary>
    public static void Save(string folder, Gameplay game, Move move)
    {
        M3Context context = new(game) { Signature = game.GetSignature() };
        M3PlayerInput input = new() { Move = move, TurnNum = game.turnNumber + 1 };
        Guard(() => File.WriteAllBytes(Path.Combine(folder, ContextFile), context.GetBytes()));
        Guard(() => File.WriteAllBytes(Path.Combine(folder, InputFile), input.GetBytes()));
    }

    public static (Gameplay Game, Move Move) Load(string folder)
    {
        Gameplay game = new();
        M3Context context = new(game);
        context.SetBytes(Guard(() => File.ReadAllBytes(Path.Combine(folder, ContextFile))));
        // The context was built around the empty game, which this step fills. IsValid is read only
        // afterwards, and a rejected context ends the load before the input file is opened.
        context.ApplyToGame();
        if (!context.IsValid)
            throw new IOException(context.Error);
        Console.WriteLine($"Context loaded from {ContextFile}");
        var input = M3PlayerInput.FromBytes(Guard(() => File.ReadAllBytes(Path.Combine(folder, InputFile))));
        Console.WriteLine($"Input loaded from {InputFile}");
        return (game, input.Move);
    }

    static void Guard(Action use) =>
        Guard(() =>
        {
            use();
            return 0;
        });

    /// <summary>A file that cannot be read or written ends the command with this sentence.</summary>
    static T Guard<T>(Func<T> use)
    {
        try
        {
            return use();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // UnauthorizedAccessException does not derive from IOException, so it is converted
            // here to reach the handler in Bots.
            throw new IOException($"Exception caught in process: {failure.Message}", failure);
        }
    }
}
