namespace Velmora.GameEngineM3;

/// <summary>
/// A whole battle as bytes, the form in which client and server exchange a running fight. Unreadable bytes never throw
/// and change nothing in the battle; they leave an <see cref="Error"/> for the caller to log.
/// </summary>
/// <param name="game">
/// The battle to write and to rebuild; none for a context whose header is all that is wanted.
/// </param>
public sealed class M3Context(Gameplay? game = null)
{
    byte[] binaryData = [];

    /// <summary>The state's signature, as the snapshot carries it.</summary>
    public string Signature { get; set; } = "";

    /// <summary>The input that led to this state; none before the first turn and, once written, after a pass.</summary>
    public M3PlayerInput? lastMadeTurnInput { get; set; }

    /// <summary>The signature before <see cref="lastMadeTurnInput"/>.</summary>
    public string preLastMadeTurnSignature { get; set; } = "";

    /// <summary>The turns played in the snapshot last read; -1 when even its header was unreadable.</summary>
    public int TurnNoGameEngine { get; private set; }

    /// <summary>Whether the last <see cref="ApplyToGame"/> succeeded.</summary>
    public bool IsValid { get; private set; }

    /// <summary>The version of the rules that wrote the snapshot last applied.</summary>
    public string? Version { get; private set; }

    /// <summary>Why the last read failed, if it did.</summary>
    public string? Error { get; private set; }

    Gameplay Game => game ?? throw new InvalidOperationException("This context has no battle.");

    /// <summary>The battle as it stands now, under this context's header; nothing when it has no board.</summary>
    public byte[] GetBytes()
    {
        if (game?.VerifyBoard() != true)
            return [];
        return SnapshotFormat.Bytes(writer =>
        {
            new SnapshotHeader(game.turnNumber, Signature, lastMadeTurnInput, preLastMadeTurnSignature).Write(writer);
            SnapshotFormat.Write(writer, game);
            writer.Write(GameConfig.GAME_ENGINE_VERSION);
        });
    }

    /// <summary>Keeps a snapshot for <see cref="ApplyToGame"/> and reads its header.</summary>
    public void SetBytes(byte[]? data)
    {
        binaryData = data ?? [];
        Adopt(TryRead(SnapshotHeader.Read) ?? SnapshotHeader.Unreadable);
    }

    /// <summary>Rebuilds the battle from the kept snapshot. Its view, its script and its statistics stay.</summary>
    public void ApplyToGame()
    {
        IsValid = false;
        if (TryRead(ReadWhole) is not var (header, restored, version))
            return;

        restored.turnNumber = header.TurnNo;
        Game.CopyPosition(restored);
        Game.Random.State = restored.Random.State;
        Game.gameView?.SetupPlayerSpecific();
        Adopt(header);
        (IsValid, Version) = (true, version);
    }

    /// <summary>Makes the server's turn the next to be played. The bottom side plays the odd ones.</summary>
    public void ApplyServerTurnNo(int turnNo)
    {
        Game.turnNumber = turnNo - 1;
        Game.isBottomTurn = int.IsOddInteger(turnNo);
    }

    static (SnapshotHeader, Gameplay, string) ReadWhole(BinaryReader reader) =>
        (
            SnapshotHeader.Read(reader),
            SnapshotFormat.Read(reader),
            reader.BaseStream.Position < reader.BaseStream.Length ? reader.ReadString() : "unknown"
        );

    void Adopt(SnapshotHeader header) =>
        (TurnNoGameEngine, Signature, lastMadeTurnInput, preLastMadeTurnSignature) = header;

    T? TryRead<T>(Func<BinaryReader, T> read)
        where T : struct
    {
        Error = null;
        try
        {
            using BinaryReader reader = new(new MemoryStream(binaryData));
            return read(reader);
        }
        catch (Exception failure) when (failure is IOException or FormatException or InvalidDataException)
        {
            Error = $"Context (length = {binaryData.Length}) parse exception: {failure.Message}";
            return null;
        }
    }
}
