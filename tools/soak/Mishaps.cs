using System.Runtime.CompilerServices;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>
/// All that befalls a player between two actions: a bad network, a server that dies or restarts under a request, another
/// server at its address for a while, time away, a clock set wrong, a computer that sleeps, and a disk that fills up.
/// </summary>
sealed class Mishaps
{
    /// <summary>What a full disk or a read-only one rightly logs as errors, on either side.</summary>
    static readonly string[] StorageErrors =
    [
        "could not be saved",
        "Disk is full",
        "No space left on device",
        "Writes are",
        "could not be stored",
    ];

    /// <summary>
    /// A chest offer stored while the computer's clock was wrong, and read once it is right, seems to outlive its life;
    /// the game reports that and begins the offer afresh.
    /// </summary>
    const string ClockSetBackError = "loaded time > offerHours";

    readonly Game game;
    readonly Random random;
    readonly Diary diary;
    readonly Upsets upsets;

    public Mishaps(Game game, Random random, Diary diary, Upsets upsets)
    {
        (this.game, this.random, this.diary, this.upsets) = (game, random, diary, upsets);
        if (upsets.ClientDisk is not null || upsets.ServerDisk is not null)
            foreach (string words in StorageErrors)
                game.AllowError(words);
        if (upsets.ClientClockWasMoved.Value)
            game.AllowError(ClockSetBackError);
    }

    static readonly string[] OperationPaths = [.. InventoryOperations.All.Select(operation => operation.Path)];

    /// <summary>Not corruption: a reply that cannot be read is rightly logged as an error.</summary>
    static readonly Fault[] Faults =
    [
        Fault.DropRequest,
        Fault.DropReply,
        Fault.DelayRequest,
        Fault.DelayReply,
        Fault.CutRequest,
        Fault.CutReply,
    ];

    /// <summary>Mostly does nothing.</summary>
    public void Strike()
    {
        if (!game.Server.IsRunning && random.OneIn(8))
            StartServer();
        if (game.Server.IsSwapped && random.OneIn(12))
            SwapBack();
        if (game.Server.IsRunning && game.Network.Held > 0 && random.OneIn(6))
            RestartInFlight();
        if (upsets.ClientDisk is { IsFull: true } && random.OneIn(400))
            FreeClientDisk();
        if (upsets.ServerDisk is { IsFull: true, IsReadOnly: false } && random.OneIn(400))
            FreeServerDisk();
        if (upsets.ServerDisk is { IsReadOnly: true } && random.OneIn(400))
            RestartWritable();
        Action? mishap = random.Next(1000) switch
        {
            < 8 => Shake,
            < 16 => End,
            < 19 => CutConnections,
            < 22 when game.Server.IsRunning => StopServer,
            < 27 => () => Minimise(TimeSpan.FromSeconds(random.Next(1, 90))),
            < 32 => () => Minimise(TimeSpan.FromMinutes(random.Next(10, 30 * 60))),
            < 33 => () => Minimise(TimeSpan.FromDays(random.Next(2, 40))),
            < 34 when game.Server.IsRunning => AnnounceMaintenance,
            < 38 when game.Server.IsRunning => HoldAnOperation,
            < 40 when !game.Server.IsSwapped => SwapInEmpty,
            < 41 => () => MoveClientClock(TimeSpan.FromHours(random.OneIn(2) ? 25 : -2)),
            < 42 => () => MoveServerClock(TimeSpan.FromHours(random.OneIn(2) ? 25 : -2)),
            < 43 => () => Sleep(TimeSpan.FromHours(1)),
            < 44 when upsets.ClientDisk is { IsFull: false } => FillClientDisk,
            < 45 when upsets.ServerDisk is { IsFull: false, IsReadOnly: false } => FillServerDisk,
            < 46 when upsets.ServerDisk is { IsReadOnly: false } && game.Server.IsRunning => RestartReadOnly,
            < 50 when game.Server.IsRunning && RandomPlayer.IsFighting => KillInFight,
            _ => null,
        };
        mishap?.Invoke();
    }

    /// <summary>Leaves a running server behind a sound network, both clocks right, and room on both disks.</summary>
    public void End()
    {
        diary.Note("Mishaps", "calm");
        game.Network.Calm();
        SwapBack();
        if (upsets.ClientDisk is { IsFull: true })
            FreeClientDisk();
        if (upsets.ServerDisk is { IsReadOnly: true })
            RestartWritable();
        if (upsets.ServerDisk is { IsFull: true })
            FreeServerDisk();
        if (upsets.ClientClockMoved.Value != TimeSpan.Zero)
            MoveClientClock(-upsets.ClientClockMoved.Value);
        if (game.Server.ClockMoved != TimeSpan.Zero)
            MoveServerClock(-game.Server.ClockMoved);
        if (!game.Server.IsRunning)
            StartServer();
    }

    void MoveClientClock(TimeSpan by)
    {
        upsets.ClientClockMoved.Value += by;
        upsets.ClientClockWasMoved.Value = true;
        game.AllowError(ClockSetBackError);
        diary.Note("Mishaps", by > TimeSpan.Zero ? "client clock ahead" : "client clock back", $"{by}");
        game.MoveWallClock(by);
    }

    void MoveServerClock(TimeSpan by)
    {
        diary.Note("Mishaps", by > TimeSpan.Zero ? "server clock ahead" : "server clock back", $"{by}");
        game.Server.MoveClock(by);
    }

    /// <summary>The wall clock moves on, and the server's with it, while the game's elapsed time stands still.</summary>
    void Sleep(TimeSpan time)
    {
        diary.Note("Mishaps", "computer asleep", $"{time}");
        game.Sleep(time);
    }

    void FillClientDisk()
    {
        diary.Note("Mishaps", "client disk full");
        upsets.ClientDisk!.Fill();
    }

    void FreeClientDisk()
    {
        diary.Note("Mishaps", "client disk freed");
        upsets.ClientDisk!.Free();
    }

    void FillServerDisk()
    {
        diary.Note("Mishaps", "server disk full");
        upsets.ServerDisk!.Fill();
    }

    void FreeServerDisk()
    {
        diary.Note("Mishaps", "server disk freed");
        upsets.ServerDisk!.Free();
    }

    /// <summary>A disk that a running server writes to cannot be turned read-only, so the server comes back on one.</summary>
    void RestartReadOnly()
    {
        diary.Note("Mishaps", "server restarted read-only");
        Restart(readOnly: true);
    }

    void RestartWritable()
    {
        diary.Note("Mishaps", "server restarted writable");
        Restart(readOnly: false);
    }

    void Restart(bool readOnly)
    {
        bool wasRunning = game.Server.IsRunning;
        game.Server.Stop();
        if (!upsets.ServerDisk!.SetReadOnly(readOnly))
            throw new JourneyException($"The server's disk could not be made {(readOnly ? "read-only" : "writable")}.");
        if (wasRunning || !readOnly)
            TryStart();
    }

    /// <summary>The server's process is killed while a fight goes on, and comes back a little later.</summary>
    void KillInFight()
    {
        int seconds = random.Pick([0, 2, 10, 40]);
        diary.Note("Mishaps", "server killed in a fight", $"back in {seconds} s");
        game.Server.Stop();
        game.Wait(seconds);
        TryStart();
    }

    /// <summary>The next operation of a kind is kept on its way, so that a restart may catch it there.</summary>
    void HoldAnOperation()
    {
        string path = random.Pick(OperationPaths);
        game.Network.Delay = TimeSpan.FromSeconds(random.Pick([1, 4, 12]));
        diary.Note("Mishaps", "operation held", path);
        game.Network.Next(random.OneIn(2) ? Fault.DelayRequest : Fault.DelayReply, path);
    }

    void RestartInFlight()
    {
        diary.Note("Mishaps", "server restarted in flight");
        game.Server.Stop();
        game.Server.Start();
    }

    void SwapInEmpty()
    {
        diary.Note("Mishaps", "empty server swapped in");
        game.Server.SwapInEmpty();
    }

    void SwapBack()
    {
        if (!game.Server.IsSwapped)
            return;
        diary.Note("Mishaps", "server swapped back");
        game.Server.SwapBack();
    }

    void Shake()
    {
        double share = random.Pick([0.05, 0.2, 0.5]);
        game.Network.Delay = TimeSpan.FromSeconds(random.Pick([0.3, 1, 4, 12]));
        diary.Note("Mishaps", "bad network", $"{share:P0}, delays of {game.Network.Delay.TotalSeconds} s");
        game.Network.Shake(random.Next(), share, Faults);
    }

    void CutConnections()
    {
        diary.Note("Mishaps", "connections cut");
        game.Network.CutAll();
    }

    void StopServer()
    {
        diary.Note("Mishaps", "server down");
        game.Server.Stop();
    }

    void StartServer()
    {
        diary.Note("Mishaps", "server up");
        TryStart();
    }

    /// <summary>A server refuses to start on a read-only disk or a full one, and stays down.</summary>
    void TryStart()
    {
        try
        {
            game.Server.Start();
        }
        catch (ServerStartException refusal) when (upsets.ServerDisk is { IsReadOnly: true })
        {
            diary.Note("Mishaps", "server would not start read-only", refusal.Message);
        }
        catch (ServerStartException refusal) when (upsets.ServerDisk is { IsFull: true })
        {
            diary.Note("Mishaps", "server would not start on a full disk", refusal.Message);
        }
    }

    void AnnounceMaintenance()
    {
        var (wait, length) = (TimeSpan.FromSeconds(random.Next(90)), TimeSpan.FromSeconds(random.Next(10, 90)));
        diary.Note("Mishaps", "maintenance", $"in {wait} for {length}");
        game.Server.Running.Status.ScheduleMaintenance(wait, length);
    }

    void Minimise(TimeSpan time)
    {
        diary.Note("Mishaps", "minimised", $"{time}");
        game.Minimise(time);
    }
}

/// <summary>
/// What stays wrong from one sitting to the next until a mishap puts it right: the disks under both sides, and the
/// computer's clock. The server's clock is the server's own.
/// </summary>
sealed class Upsets(SmallDisk? clientDisk, SmallDisk? serverDisk)
{
    /// <summary>Null where this system lets no disk be mounted, and so on the other.</summary>
    public SmallDisk? ClientDisk => clientDisk;

    public SmallDisk? ServerDisk => serverDisk;

    /// <summary>Of a type that each sitting's copy shares.</summary>
    public StrongBox<TimeSpan> ClientClockMoved { get; } = new();

    public StrongBox<bool> ClientClockWasMoved { get; } = new();
}
