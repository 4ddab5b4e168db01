namespace Velmora.Tools;

/// <summary>All that befalls a player between two actions: a bad network, a server that dies, and time away.</summary>
sealed class Mishaps(Game game, Random random, Diary diary)
{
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
            _ => null,
        };
        mishap?.Invoke();
    }

    /// <summary>Leaves a running server behind a sound network.</summary>
    public void End()
    {
        diary.Note("Mishaps", "calm");
        game.Network.Calm();
        if (!game.Server.IsRunning)
            StartServer();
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
        game.Server.Start();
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
