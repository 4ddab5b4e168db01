using Velmora.Client;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>One seed's player: an account, and the sittings on it, each of which ends in a quit or a crash.</summary>
sealed class SoakRun(int seed, Coverage coverage)
{
    const int ShortestSitting = 2;
    const int LongestSitting = 25;

    /// <summary>Room for a long soak's data, and little enough to fill at once.</summary>
    const int DiskKilobytes = 64 * 1024;

    readonly Random random = new(seed);

    /// <summary>How far the seed's account has come before its first sitting.</summary>
    enum Start
    {
        Newcomer,
        Modest,
        Advanced,
        Rich,
    }

    public Diary Diary { get; } = new(coverage);

    /// <exception cref="JourneyException">With the seed and the player's last actions.</exception>
    public void Play(TimeSpan length)
    {
        // Each side on a disk of its own, where one can be had, for a mishap to fill.
        using var clientDisk = SmallDisk.TryMount(DiskKilobytes);
        using var serverDisk = SmallDisk.TryMount(DiskKilobytes);
        EconomySettings economy = new() { AllOfferKinds = random.OneIn(2) };
        using var server = serverDisk is null
            ? new TestServer(economy, seed)
            : TestServer.In(Path.Combine(serverDisk.Folder, "server"), economy, seed);
        using var profile = clientDisk is null ? server.NewProfile() : server.NewProfileOn(clientDisk);
        Upsets upsets = new(clientDisk, serverDisk);
        var start = (Start)(seed & 3);
        profile.Seed = seed;
        profile.IsBeginner = profile.MayBeAskedAboutReminders = start == Start.Newcomer;
        coverage.Count("Accounts", $"{start}");
        try
        {
            if (start != Start.Newcomer)
                LogIn(profile, server.CreateAccount(account => Endow(account, start)).Credential);
            while (Diary.Played < length)
            {
                // Another device's wins are stored like any other change, so none come while the disk refuses them.
                if (
                    start != Start.Newcomer
                    && server.IsRunning
                    && serverDisk is not ({ IsFull: true } or { IsReadOnly: true })
                )
                    WinElsewhere(server.Running);
                Sit(profile, length, upsets);
            }
            CountOperations(server.Network);
        }
        catch (JourneyException failure)
        {
            var trace = failure.InnerException is JourneyException ? null : failure.InnerException;
            throw new JourneyException(
                $"Seed {seed} ({start}) FAILED after\n{Diary}\n{failure.Message}\n{trace}",
                failure
            );
        }
        finally
        {
            // So that the server's data can be deleted.
            serverDisk?.SetReadOnly(false);
        }
    }

    static void LogIn(Profile profile, string credential) =>
        Journey.OnBareStage(profile, _ => PlayerNetController.Instance.playerAuth.SetPlayerID(credential));

    void Sit(Profile profile, TimeSpan length, Upsets upsets)
    {
        var end = Diary.Played + TimeSpan.FromMinutes(random.Next(ShortestSitting, LongestSitting));
        bool isLast = end >= length;
        DiskImage? atCrash = random.OneIn(3) ? null : new(profile.Folder);
        if (upsets.ClientDisk is { IsFull: false } disk && random.OneIn(12))
        {
            Diary.Note("Mishaps", "client disk full at start");
            disk.Fill();
        }
        Journey.OnBareStage(
            profile,
            game =>
            {
                new Sitting(game, random, Diary, upsets).Play(isLast ? length : end, endsAtHome: isLast);
                atCrash?.Take();
            },
            $"soak-{seed}"
        );
        if (atCrash is not null)
            RestoreOnRoom(atCrash, upsets.ClientDisk);
        Diary.Note("Mishaps", atCrash is null ? "client quit" : "client crash");
        profile.Now += random.OneIn(3) ? TimeSpan.FromHours(random.Next(1, 30)) : TimeSpan.FromSeconds(random.Next(20));
    }

    /// <summary>The files are put back as they were, on a disk that stays as full as it was.</summary>
    static void RestoreOnRoom(DiskImage image, SmallDisk? disk)
    {
        bool wasFull = disk is { IsFull: true };
        if (wasFull)
            disk!.Free();
        image.Restore();
        if (wasFull)
            disk!.Fill();
    }

    /// <summary>As if on another device: it fills chest slots, missions and the pass faster than play would.</summary>
    void WinElsewhere(GameServer server)
    {
        for (int wins = random.Next(8); wins > 0; wins--)
            server.Arrange(server.AccountIds[0], account => account.Fought(won: true, eachColor: random.Next(40)));
    }

    void CountOperations(FaultyProxy network)
    {
        foreach (var operation in InventoryOperations.All)
            coverage.Count("Operations", operation.Name, network.Requests(operation.Path).Count);
    }

    void Endow(AccountEditor account, Start start)
    {
        if (start == Start.Modest)
            return;
        bool isRich = start == Start.Rich;
        account.Arena(random.Pick([.. Meta.ArenaLevel.Keys.Where(arena => arena > 0)]));
        account.Gold(random.Next(isRich ? 500_000 : 2000)).Gems(random.Next(isRich ? 50_000 : 200));
        account.Base(random.Next(2, 9)).Keys(random.Next(12)).Colors(random.Next(300)).Pass(random.Next(12));
        account.PiggyBankWins(random.Next(30));
        foreach (var slot in (MissionSlot[])[MissionSlot.Easy, MissionSlot.Medium, MissionSlot.Hard])
            account.Mission($"{slot}", $"{MissionType.ChestDrop}", goal: random.Next(1, 3), progress: 1);
        if (random.OneIn(2))
            account.Challenge(random.Pick(Meta.OngoingBattleChallenge.Keys), random.Next(5), defeats: random.Next(3));
        foreach (int sticker in Meta.Emotions.Keys.Where(_ => random.OneIn(2)))
            account.Sticker(sticker);
        foreach (int hero in Meta.Hero.Keys.Where(_ => !random.OneIn(3)))
        {
            account.Hero(hero, random.Next(1, 5), cards: random.Next(isRich ? 900 : 30));
            if (random.OneIn(4))
                account.InDeck(hero);
        }
    }
}
