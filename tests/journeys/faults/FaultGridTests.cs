/*
 * Crosses what a player is doing with a way that the server, the network, a disk or a clock goes
 * wrong, and plays each listed pair as one test case. Grid lists the pairs, Parts shares them out
 * among the nested classes, and each class passes its rows through GridPart to Check and on to
 * Play. Play sets up disk, server, profile and account, then runs a Cell inside the client. The
 * cell brings the trouble about before the player acts, except that the two kinds of restart
 * happen once the operation is under way. Then it judges what was shown and asked, clears the
 * trouble and compares client and server. The cell's fields are shared between that main path and
 * Watch, which runs as game time passes.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Server;
using Velmora.Tools;
using static Velmora.Journeys.FaultGridTests.Situation;
using static Velmora.Journeys.FaultGridTests.Trouble;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>
/// Every situation a player can be in, under every kind of trouble with the server: the trouble is seen at once, the
/// player can leave, the client asks no faster than a human would, and once it is over nothing is lost or paid twice.
/// </summary>
public sealed class FaultGridTests
{
    /// <summary>Within this, in virtual seconds, the player sees that something is wrong or that all went well.</summary>
    const double Notice = 10;

    /// <summary>Of each kind of request, in the second minute of a lasting trouble.</summary>
    const int MostAMinute = 12;

    /// <summary>
    /// Serves as the reply delay of RepliesAfter60s and as the length of both windows in
    /// BusiestKinds.
    /// </summary>
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>Nodes that tell the player the game is waiting or in trouble.</summary>
    static readonly string[] Signs =
    [
        "Spinner",
        "popupConnectionProblems",
        "popupNoInternet",
        "panel_maintenance",
        "panel_update",
        "panel_weak_connection",
    ];

    /// <summary>What the player asks to be called in the nickname's cells.</summary>
    const string NewName = "Sir Ash";

    /// <summary>
    /// What the player is doing when the trouble begins. A new value needs rows in Grid and a place
    /// in Parts. It also needs a look at Endow, Prepare, Start, OperationPath and HasEnded: their
    /// default arms take it for one that needs no special account, sends a ping and ends by
    /// callback.
    /// </summary>
    public enum Situation
    {
        /// <summary>
        /// The one situation for which Play creates no account, so the profile reaches the client
        /// without a credential.
        /// </summary>
        FirstBoot,
        ReturningBoot,
        /// <summary>
        /// Has no case in Start, since nothing is under way. HasEnded therefore takes a calm screen
        /// for the end.
        /// </summary>
        MenuAtRest,
        ChestOpening,
        Purchase,
        HeroUpgrade,
        MissionClaim,
        PassClaim,
        RoadClaim,
        Matchmaking,
        FightMidTurn,
        GameOverPrize,
        Replay,
        Nickname,
        SignIn,
    }

    /// <summary>
    /// What goes wrong. Begin brings these about, apart from ServerKilledMidFight, which has no
    /// case there and is carried out by KillAndRestart after the operation has started.
    /// RestartMidOperation is split: Begin delays the reply, and RestartWhileHeld does the restart.
    /// </summary>
    public enum Trouble
    {
        ServerStopped,
        Error500,
        JunkWith200,
        RepliesAfter60s,
        Maintenance,
        StreamCut,
        RestartMidOperation,
        OtherServerAtAddress,
        ClientDiskFull,
        ServerDiskFull,
        ClockAhead25h,
        ClockBack2h,
        ServerClockAhead25h,
        ServerClockBack2h,
        /// <summary>
        /// Counted among the clock troubles by IsClock, so after the hour asleep the operation must
        /// succeed without a single sign of trouble.
        /// </summary>
        SleepAnHour,
        ServerKilledMidFight,
        NeverAccepts,
        TooManyRequests,
        Unavailable,
        MaintenanceSaysWhen,
    }

    /// <summary>
    /// Decides that Play mounts a small disk and that the cell tolerates the errors in DiskErrors.
    /// </summary>
    static bool IsOnDisk(Trouble trouble) => trouble is ClientDiskFull or ServerDiskFull;

    /// <summary>Troubles in which the server says how long to wait before it is asked again.</summary>
    static bool SaysWhen(Trouble trouble) => trouble is TooManyRequests or Unavailable or MaintenanceSaysWhen;

    /// <summary>
    /// In both of these ToldWhen reads the countdown on the maintenance panel, and Play does not
    /// ask that the player can get back to the menu while the trouble lasts.
    /// </summary>
    static bool IsMaintenance(Trouble trouble) => trouble is Maintenance or MaintenanceSaysWhen;

    /// <summary>
    /// Reads the same array as Parts does, so a trouble added to it gets both its place in the grid
    /// and the look at the screen as time passes. It is wider than SaysWhen by NeverAccepts, where
    /// the player's words are measured but no server gives a time.
    /// </summary>
    static bool IsPushback(Trouble trouble) => Pushback.Contains(trouble);

    /// <summary>
    /// For these the cell is stricter than for the rest: the operation has to succeed with no sign
    /// of trouble on screen, and the countdowns are compared with the server's at the end.
    /// </summary>
    static bool IsClock(Trouble trouble) =>
        trouble is ClockAhead25h or ClockBack2h or ServerClockAhead25h or ServerClockBack2h or SleepAnHour;

    /// <summary>Each cell, and the known gap that it shows, if any.</summary>
    public static readonly TheoryData<Situation, Trouble, string?> Grid = new()
    {
        // situation     trouble                 known gap
        { FirstBoot, ServerStopped, null },
        { FirstBoot, Error500, null },
        { FirstBoot, JunkWith200, null },
        { FirstBoot, RepliesAfter60s, null },
        { FirstBoot, Maintenance, null },
        { FirstBoot, StreamCut, null },
        { FirstBoot, RestartMidOperation, null },
        { FirstBoot, OtherServerAtAddress, null },
        { ReturningBoot, ServerStopped, null },
        { ReturningBoot, Error500, null },
        { ReturningBoot, JunkWith200, null },
        { ReturningBoot, RepliesAfter60s, null },
        { ReturningBoot, Maintenance, null },
        { ReturningBoot, StreamCut, null },
        { ReturningBoot, RestartMidOperation, null },
        { ReturningBoot, OtherServerAtAddress, null },
        { MenuAtRest, ServerStopped, null },
        { MenuAtRest, Error500, null },
        { MenuAtRest, JunkWith200, null },
        { MenuAtRest, RepliesAfter60s, null },
        { MenuAtRest, Maintenance, null },
        { MenuAtRest, StreamCut, null },
        { MenuAtRest, RestartMidOperation, null },
        { ChestOpening, ServerStopped, null },
        { ChestOpening, Error500, null },
        { ChestOpening, JunkWith200, null },
        { ChestOpening, RepliesAfter60s, null },
        { ChestOpening, Maintenance, null },
        { ChestOpening, StreamCut, null },
        { ChestOpening, RestartMidOperation, null },
        { Purchase, ServerStopped, null },
        { Purchase, Error500, null },
        { Purchase, JunkWith200, null },
        { Purchase, RepliesAfter60s, null },
        { Purchase, Maintenance, null },
        { Purchase, StreamCut, null },
        { Purchase, RestartMidOperation, null },
        { HeroUpgrade, ServerStopped, null },
        { HeroUpgrade, Error500, null },
        { HeroUpgrade, JunkWith200, null },
        { HeroUpgrade, RepliesAfter60s, null },
        { HeroUpgrade, Maintenance, null },
        { HeroUpgrade, StreamCut, null },
        { HeroUpgrade, RestartMidOperation, null },
        { MissionClaim, ServerStopped, null },
        { MissionClaim, Error500, null },
        { MissionClaim, JunkWith200, null },
        { MissionClaim, RepliesAfter60s, null },
        { MissionClaim, Maintenance, null },
        { MissionClaim, StreamCut, null },
        { MissionClaim, RestartMidOperation, null },
        { PassClaim, ServerStopped, null },
        { PassClaim, Error500, null },
        { PassClaim, JunkWith200, null },
        { PassClaim, RepliesAfter60s, null },
        { PassClaim, Maintenance, null },
        { PassClaim, StreamCut, null },
        { PassClaim, RestartMidOperation, null },
        { RoadClaim, ServerStopped, null },
        { RoadClaim, Error500, null },
        { RoadClaim, JunkWith200, null },
        { RoadClaim, RepliesAfter60s, null },
        { RoadClaim, Maintenance, null },
        { RoadClaim, StreamCut, null },
        { RoadClaim, RestartMidOperation, null },
        { Matchmaking, ServerStopped, null },
        { Matchmaking, Error500, null },
        { Matchmaking, JunkWith200, null },
        { Matchmaking, RepliesAfter60s, null },
        { Matchmaking, Maintenance, null },
        { Matchmaking, StreamCut, null },
        { Matchmaking, RestartMidOperation, null },
        { FightMidTurn, ServerStopped, null },
        { FightMidTurn, Error500, null },
        { FightMidTurn, JunkWith200, null },
        { FightMidTurn, RepliesAfter60s, null },
        { FightMidTurn, Maintenance, null },
        { FightMidTurn, StreamCut, null },
        { FightMidTurn, RestartMidOperation, null },
        { GameOverPrize, ServerStopped, null },
        { GameOverPrize, Error500, null },
        { GameOverPrize, JunkWith200, null },
        { GameOverPrize, RepliesAfter60s, null },
        { GameOverPrize, Maintenance, null },
        { GameOverPrize, StreamCut, null },
        { GameOverPrize, RestartMidOperation, null },
        { Replay, ServerStopped, null },
        { Replay, Error500, null },
        { Replay, JunkWith200, null },
        { Replay, RepliesAfter60s, null },
        { Replay, Maintenance, null },
        { Replay, StreamCut, null },
        { Replay, RestartMidOperation, null },
        { Nickname, ServerStopped, null },
        { Nickname, Error500, null },
        { Nickname, JunkWith200, null },
        { Nickname, RepliesAfter60s, null },
        { Nickname, Maintenance, null },
        { Nickname, StreamCut, null },
        { Nickname, RestartMidOperation, null },
        { SignIn, ServerStopped, null },
        { SignIn, Error500, null },
        { SignIn, JunkWith200, null },
        { SignIn, RepliesAfter60s, null },
        { SignIn, Maintenance, null },
        { SignIn, StreamCut, null },
        { SignIn, RestartMidOperation, null },
        { Matchmaking, ServerKilledMidFight, null },
        { FightMidTurn, ServerKilledMidFight, null },
        { GameOverPrize, ServerKilledMidFight, null },
        { FirstBoot, ClientDiskFull, null },
        { ReturningBoot, ClientDiskFull, null },
        { MenuAtRest, ClientDiskFull, null },
        { ChestOpening, ClientDiskFull, null },
        { Purchase, ClientDiskFull, null },
        { HeroUpgrade, ClientDiskFull, null },
        { MissionClaim, ClientDiskFull, null },
        { PassClaim, ClientDiskFull, null },
        { RoadClaim, ClientDiskFull, null },
        { Matchmaking, ClientDiskFull, null },
        { FightMidTurn, ClientDiskFull, null },
        { GameOverPrize, ClientDiskFull, null },
        { Replay, ClientDiskFull, null },
        { Nickname, ClientDiskFull, null },
        { SignIn, ClientDiskFull, null },
        { FirstBoot, ServerDiskFull, null },
        { ReturningBoot, ServerDiskFull, null },
        { MenuAtRest, ServerDiskFull, null },
        { ChestOpening, ServerDiskFull, null },
        { Purchase, ServerDiskFull, null },
        { HeroUpgrade, ServerDiskFull, null },
        { MissionClaim, ServerDiskFull, null },
        { PassClaim, ServerDiskFull, null },
        { RoadClaim, ServerDiskFull, null },
        { Matchmaking, ServerDiskFull, null },
        { FightMidTurn, ServerDiskFull, null },
        { GameOverPrize, ServerDiskFull, null },
        { Replay, ServerDiskFull, null },
        { Nickname, ServerDiskFull, null },
        { SignIn, ServerDiskFull, null },
        { FirstBoot, ClockAhead25h, null },
        { FirstBoot, ClockBack2h, null },
        { FirstBoot, ServerClockAhead25h, null },
        { FirstBoot, ServerClockBack2h, null },
        { FirstBoot, SleepAnHour, null },
        { ReturningBoot, ClockAhead25h, null },
        { ReturningBoot, ClockBack2h, null },
        { ReturningBoot, ServerClockAhead25h, null },
        { ReturningBoot, ServerClockBack2h, null },
        { ReturningBoot, SleepAnHour, null },
        { MenuAtRest, ClockAhead25h, null },
        { MenuAtRest, ClockBack2h, null },
        { MenuAtRest, ServerClockAhead25h, null },
        { MenuAtRest, ServerClockBack2h, null },
        { MenuAtRest, SleepAnHour, null },
        { ChestOpening, ClockAhead25h, null },
        { ChestOpening, ClockBack2h, null },
        { ChestOpening, ServerClockAhead25h, null },
        { ChestOpening, ServerClockBack2h, null },
        { ChestOpening, SleepAnHour, null },
        { Purchase, ClockAhead25h, null },
        { Purchase, ClockBack2h, null },
        { Purchase, ServerClockAhead25h, null },
        { Purchase, ServerClockBack2h, null },
        { Purchase, SleepAnHour, null },
        { MissionClaim, ClockAhead25h, null },
        { MissionClaim, ClockBack2h, null },
        { MissionClaim, ServerClockAhead25h, null },
        { MissionClaim, ServerClockBack2h, null },
        { MissionClaim, SleepAnHour, null },
        { PassClaim, ClockAhead25h, null },
        { PassClaim, ClockBack2h, null },
        { PassClaim, ServerClockAhead25h, null },
        { PassClaim, ServerClockBack2h, null },
        { PassClaim, SleepAnHour, null },
        { Matchmaking, ClockAhead25h, null },
        { Matchmaking, ClockBack2h, null },
        { Matchmaking, ServerClockAhead25h, null },
        { Matchmaking, ServerClockBack2h, null },
        { Matchmaking, SleepAnHour, null },
        { FightMidTurn, ClockAhead25h, null },
        { FightMidTurn, ClockBack2h, null },
        { FightMidTurn, ServerClockAhead25h, null },
        { FightMidTurn, ServerClockBack2h, null },
        { FightMidTurn, SleepAnHour, null },
        { GameOverPrize, ClockAhead25h, null },
        { GameOverPrize, ClockBack2h, null },
        { GameOverPrize, ServerClockAhead25h, null },
        { GameOverPrize, ServerClockBack2h, null },
        { GameOverPrize, SleepAnHour, null },
        { FirstBoot, NeverAccepts, null },
        { ReturningBoot, NeverAccepts, null },
        { MenuAtRest, NeverAccepts, null },
        { ChestOpening, NeverAccepts, null },
        { Purchase, NeverAccepts, null },
        { HeroUpgrade, NeverAccepts, null },
        { MissionClaim, NeverAccepts, null },
        { PassClaim, NeverAccepts, null },
        { RoadClaim, NeverAccepts, null },
        { Matchmaking, NeverAccepts, null },
        { FightMidTurn, NeverAccepts, null },
        { GameOverPrize, NeverAccepts, null },
        { Replay, NeverAccepts, null },
        { Nickname, NeverAccepts, null },
        { SignIn, NeverAccepts, null },
        { FirstBoot, TooManyRequests, null },
        { ReturningBoot, TooManyRequests, null },
        { MenuAtRest, TooManyRequests, null },
        { ChestOpening, TooManyRequests, null },
        { Purchase, TooManyRequests, null },
        { HeroUpgrade, TooManyRequests, null },
        { MissionClaim, TooManyRequests, null },
        { PassClaim, TooManyRequests, null },
        { RoadClaim, TooManyRequests, null },
        { Matchmaking, TooManyRequests, null },
        { FightMidTurn, TooManyRequests, null },
        { GameOverPrize, TooManyRequests, null },
        { Replay, TooManyRequests, null },
        { Nickname, TooManyRequests, null },
        { SignIn, TooManyRequests, null },
        { FirstBoot, Unavailable, null },
        { ReturningBoot, Unavailable, null },
        { MenuAtRest, Unavailable, null },
        { ChestOpening, Unavailable, null },
        { Purchase, Unavailable, null },
        { HeroUpgrade, Unavailable, null },
        { MissionClaim, Unavailable, null },
        { PassClaim, Unavailable, null },
        { RoadClaim, Unavailable, null },
        { Matchmaking, Unavailable, null },
        { FightMidTurn, Unavailable, null },
        { GameOverPrize, Unavailable, null },
        { Replay, Unavailable, null },
        { Nickname, Unavailable, null },
        { SignIn, Unavailable, null },
        { FirstBoot, MaintenanceSaysWhen, null },
        { ReturningBoot, MaintenanceSaysWhen, null },
        { MenuAtRest, MaintenanceSaysWhen, null },
        { ChestOpening, MaintenanceSaysWhen, null },
        { Purchase, MaintenanceSaysWhen, null },
        { HeroUpgrade, MaintenanceSaysWhen, null },
        { MissionClaim, MaintenanceSaysWhen, null },
        { PassClaim, MaintenanceSaysWhen, null },
        { RoadClaim, MaintenanceSaysWhen, null },
        { Matchmaking, MaintenanceSaysWhen, null },
        { FightMidTurn, MaintenanceSaysWhen, null },
        { GameOverPrize, MaintenanceSaysWhen, null },
        { Replay, MaintenanceSaysWhen, null },
        { Nickname, MaintenanceSaysWhen, null },
        { SignIn, MaintenanceSaysWhen, null },
    };

    /// <summary>
    /// Static fields are initialised in the order of the text, so this array and those below it
    /// must stay above Parts. Moved beneath it, they would still be null when Parts is built.
    /// </summary>
    static readonly Trouble[] Network =
    [
        ServerStopped,
        Error500,
        JunkWith200,
        RepliesAfter60s,
        Maintenance,
        StreamCut,
        RestartMidOperation,
        OtherServerAtAddress,
        ServerKilledMidFight,
    ];

    /// <summary>
    /// Also read by IsPushback, so adding or removing a trouble here changes what is watched as
    /// well as which part a cell falls into.
    /// </summary>
    static readonly Trouble[] Pushback = [NeverAccepts, TooManyRequests, Unavailable, MaintenanceSaysWhen];

    /// <summary>
    /// Holds the same two troubles as IsOnDisk, which lists them separately: change both together.
    /// </summary>
    static readonly Trouble[] Disks = [ClientDiskFull, ServerDiskFull];

    /// <summary>
    /// Holds the same five troubles as IsClock, which lists them separately. Grid has no clock rows
    /// for HeroUpgrade, RoadClaim, Replay, Nickname and SignIn. Part filters Grid, so such pairs
    /// simply yield no cell.
    /// </summary>
    static readonly Trouble[] Clocks =
    [
        ClockAhead25h,
        ClockBack2h,
        ServerClockAhead25h,
        ServerClockBack2h,
        SleepAnHour,
    ];

    /// <summary>
    /// Together with AroundFights this covers all fifteen situations, each of them once. The disk
    /// and clock troubles are split by these two lists, the others by finer ones.
    /// </summary>
    static readonly Situation[] AtHome =
    [
        FirstBoot,
        ReturningBoot,
        SignIn,
        MenuAtRest,
        Purchase,
        Nickname,
        ChestOpening,
        HeroUpgrade,
        MissionClaim,
        PassClaim,
        RoadClaim,
    ];

    /// <summary>
    /// The situations that involve a fight, its search, its prize or its replay. One left out of
    /// both this list and AtHome would make the test of the parts fail for its disk and clock rows.
    /// </summary>
    static readonly Situation[] AroundFights = [Matchmaking, FightMidTurn, GameOverPrize, Replay];

    /// <summary>
    /// The grid in parts that run beside each other, since the cells of one class run one after another. Each cell is in
    /// exactly one part.
    /// </summary>
    static readonly (Situation[] Situations, Trouble[] Troubles)[] Parts =
    [
        ([FirstBoot, ReturningBoot, SignIn], Network),
        ([MenuAtRest, Purchase, Nickname], Network),
        ([ChestOpening, HeroUpgrade, MissionClaim], Network),
        ([PassClaim, RoadClaim], Network),
        ([Matchmaking, FightMidTurn], Network),
        ([GameOverPrize, Replay], Network),
        (AtHome, Disks),
        (AroundFights, Disks),
        (AtHome, Clocks),
        (AroundFights, Clocks),
        ([FirstBoot, ReturningBoot, SignIn], Pushback),
        ([MenuAtRest, Purchase, Nickname], Pushback),
        ([ChestOpening, HeroUpgrade, MissionClaim], Pushback),
        ([PassClaim, RoadClaim], Pushback),
        ([Matchmaking, FightMidTurn], Pushback),
        ([GameOverPrize, Replay], Pushback),
    ];

    /// <summary>
    /// Picks the rows whose situation and trouble both belong to the part. The number is an index
    /// into Parts, and the nested classes hold it as a literal, so new parts belong at the end.
    /// Part(0), for example, could pair 3 situations with 9 troubles, but gets the 23 rows that
    /// Grid has: 8 for FirstBoot, 8 for ReturningBoot and 7 for SignIn.
    /// </summary>
    static TheoryData<Situation, Trouble, string?> Part(int part) =>
        new(
            Grid.Where(row =>
                Parts[part].Situations.Contains(row.Data.Item1) && Parts[part].Troubles.Contains(row.Data.Item2)
            )
        );

    /// <summary>
    /// Guards the split by hand: a row in no part would silently not be played, and a row in two
    /// would be played twice. It looks at Parts alone, so a new part also needs a nested class with
    /// its index before its cells run.
    /// </summary>
    [Fact]
    public void Every_cell_is_in_one_part_of_the_grid()
    {
        // Assert.Single fails on no match as well as on two, and Assert.All goes through the whole
        // table and reports every row that fails.
        Assert.All(
            Grid,
            row =>
                Assert.Single(
                    Parts,
                    part => part.Situations.Contains(row.Data.Item1) && part.Troubles.Contains(row.Data.Item2)
                )
        );
    }

    /// <summary>A part of the grid: a class of its own, whose cells are those of its situations.</summary>
    public abstract class GridPart
    {
        /// <summary>
        /// The nameof yields just the text "Cells", and this class has no such member: the rows
        /// come from the class that derives from it. Each derived class must therefore have a
        /// public static property of exactly that name and type.
        /// </summary>
        [Theory]
        [MemberData(nameof(Boots.Cells))]
        public void Trouble_is_seen_can_be_left_is_not_hammered_and_costs_nothing(
            Situation situation,
            Trouble trouble,
            string? gap
        ) => Check(situation, trouble, gap);
    }

    public sealed class Boots : GridPart
    {
        /// <summary>
        /// The number has to be the index in Parts of the entry that this class is named after, and
        /// likewise in the classes below. A number used twice would play one part twice and leave
        /// another out.
        /// </summary>
        public static TheoryData<Situation, Trouble, string?> Cells => Part(0);
    }

    public sealed class Menu : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(1);
    }

    public sealed class Spending : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(2);
    }

    public sealed class Claims : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(3);
    }

    /// <summary>
    /// Besides the seven network troubles of each situation, this part has the two
    /// ServerKilledMidFight rows of Matchmaking and FightMidTurn, so 16 cells in all.
    /// </summary>
    public sealed class Fights : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(4);
    }

    /// <summary>
    /// Holds 15 cells: seven network troubles for each of the two situations, and
    /// ServerKilledMidFight for GameOverPrize alone.
    /// </summary>
    public sealed class AfterFights : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(5);
    }

    /// <summary>
    /// Both full-disk parts skip their cells on a system where no small disk can be mounted.
    /// </summary>
    public sealed class FullDisksAtHome : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(6);
    }

    public sealed class FullDisksAroundFights : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(7);
    }

    /// <summary>
    /// Of the 55 pairs that eleven situations and five clock troubles could make, Grid lists 35,
    /// those of seven situations.
    /// </summary>
    public sealed class ClocksAtHome : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(8);
    }

    public sealed class ClocksAroundFights : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(9);
    }

    /// <summary>
    /// The parts from here on are those whose cells look at the screen as time passes, as their
    /// troubles are the ones in Pushback.
    /// </summary>
    public sealed class BootsPushedBack : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(10);
    }

    public sealed class MenuPushedBack : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(11);
    }

    public sealed class SpendingPushedBack : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(12);
    }

    public sealed class ClaimsPushedBack : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(13);
    }

    public sealed class FightsPushedBack : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(14);
    }

    public sealed class AfterFightsPushedBack : GridPart
    {
        public static TheoryData<Situation, Trouble, string?> Cells => Part(15);
    }

    /// <summary>
    /// Plays the cell and weighs the result against the gap. Without a gap the filter on the catch
    /// does not match, so a failure goes straight to the test runner. With a gap the failure is
    /// expected and becomes a skip, while a cell that passes fails the test, so that an outdated
    /// gap cannot stay in the table.
    /// </summary>
    static void Check(Situation situation, Trouble trouble, string? gap)
    {
        // Filled through a callback rather than a return value, because Play hands it over even
        // when it ends in an exception.
        string measured = "";
        Exception? failure = null;
        try
        {
            Play(situation, trouble, report => measured = report);
        }
        catch (Exception caught) when (gap is not null)
        {
            // A skip raised inside Play is an exception too, so in a cell with a gap it lands here
            // and ends as a skip with the gap's text.
            failure = caught;
        }
        finally
        {
            // Stands in the finally block so that the measurements of a failing cell are written
            // out as well, which is when they are needed most.
            TestContext.Current.TestOutputHelper?.WriteLine($"{situation} x {trouble}: {measured}");
        }
        if (gap is null)
            return;
        Assert.True(failure is not null, $"The known gap \"{gap}\" is mended: take it out of the table.");
        Assert.Skip($"Known gap: {gap}. {failure.Message}");
    }

    /// <summary>Tells what the cell measured, whether or not it kept the rules.</summary>
    static void Play(Situation situation, Trouble trouble, Action<string> tellReport)
    {
        // The full disk's folder is on it from the first start.
        using var disk = IsOnDisk(trouble) ? SmallDisk.TryMount() : null;
        // In the other cells a null disk is normal, and the using statement accepts it. Here null
        // means that the mount did not succeed, and the uses of the disk below rely on this skip.
        if (IsOnDisk(trouble) && disk is null)
            Assert.Skip("This system lets no test mount a small disk.");
        if (trouble == NeverAccepts && !OperatingSystem.IsLinux())
            Assert.Skip("Elsewhere a full backlog refuses a connection instead of leaving it waiting.");
        // For ServerDiskFull the server's data lies on the small disk, and for ClientDiskFull the
        // profile does, so one disk serves either side. The using variables are disposed in
        // reverse order: profile, server, disk. The disk must stay declared first to outlast what
        // lies on it.
        using var server =
            trouble == ServerDiskFull ? TestServer.In(Path.Combine(disk!.Folder, "server")) : new TestServer();
        using var profile = trouble == ClientDiskFull ? server.NewProfileOn(disk!) : server.NewProfile();
        // A first boot has to find a profile that knows no account. In the other situations the
        // player already has one, furnished for what is about to be done.
        if (situation != FirstBoot)
        {
            string credential = server.CreateAccount(account => Endow(account, situation, trouble)).Credential;
            // A short journey of its own that gives the profile its credential. The main journey
            // below opens the same profile and so starts as a returning player.
            Journey.OnBareStage(profile, _ => PlayerNetController.Instance.playerAuth.SetPlayerID(credential));
        }
        // Carried out of the client's journey in two steps: the inner finally takes it from the
        // cell, the outer one passes it on even if the journey throws.
        string report = "";
        try
        {
            Journey.OnBareStage(
                profile,
                game =>
                {
                    Cell cell = new(game, situation, trouble, disk);
                    try
                    {
                        cell.Play();
                    }
                    finally
                    {
                        // Read while the game is still there, since Report may go back to the
                        // game's network for its counts.
                        report = cell.Report;
                    }
                },
                $"grid-{situation}-{trouble}"
            );
        }
        finally
        {
            tellReport(report);
        }
    }

    /// <summary>
    /// Furnishes the account so that the operation could succeed without the trouble. A refusal for
    /// want of gems or cards would otherwise look like a cell that lost nothing.
    /// </summary>
    static void Endow(AccountEditor account, Situation situation, Trouble trouble)
    {
        // The same for each account, and well above the 20 gems that AssertPaidAtMostOnce expects
        // a purchase to cost.
        account.Gems(900).Gold(600);
        // Keys short of the base's room, so that the key timer runs.
        if (IsClock(trouble))
            account.Keys(1);
        // The switch is run for the effect of its calls on the account, and its result is dropped.
        // The values must fit what Start asks for later: hero 2 is the one that gets upgraded,
        // "Medium" is the mission slot that gets completed, and the won fight is the one whose
        // prize is fetched.
        _ = situation switch
        {
            ChestOpening or HeroUpgrade => account.Base(4).Colors(150).Hero(2, level: 1, cards: 1),
            MissionClaim => account.Mission("Medium", "Win", 1, 1),
            PassClaim or RoadClaim => account.Arena(3).Pass(level: 3, wins: 3),
            GameOverPrize => account.Keys(1).Fought(won: true),
            _ => account,
        };
    }

    /// <summary>One cell, played inside the client.</summary>
    sealed class Cell(Game game, Situation situation, Trouble trouble, SmallDisk? disk)
    {
        /// <summary>A client may ask this much before the time that the server gave, in seconds.</summary>
        const double Slack = 1;

        /// <summary>
        /// Measured counts with this one because a local function named Minute hides the outer
        /// field there.
        /// </summary>
        static readonly TimeSpan OneMinute = TimeSpan.FromMinutes(1);

        /// <summary>How long the server's maintenance lasts, in the cells where it says when to come back.</summary>
        static readonly TimeSpan MaintenanceLasts = TimeSpan.FromSeconds(150);

        /// <summary>"Trying again in 12 s": a number of seconds.</summary>
        static readonly Regex SaysBusyAndWhen = new(@"busy.*\b\d+\s?s\b", RegexOptions.IgnoreCase);

        /// <summary>
        /// What the callbacks of the operation reported, Success or Error, in the order they came.
        /// HasEnded asks whether there is any. The clock cells also demand that none is Error.
        /// </summary>
        readonly List<string> endings = [];
        /// <summary>
        /// Taken from the host's clock, whereas the field began is on the network's. Subtract each
        /// from times of its own clock: this one tells how much of the first minute is left, the
        /// other places the arrivals.
        /// </summary>
        DateTime troubleBegan;

        /// <summary>When the trouble began, on the network's clock.</summary>
        TimeSpan began;

        /// <summary>The texts on screen before the trouble began.</summary>
        HashSet<string> textsBefore = [];

        /// <summary>While the trouble's first minutes are watched: what the player saw, and when, after it began.</summary>
        bool isWatching;
        /// <summary>
        /// Seconds after began at which trouble or the end was first seen. Null means not seen yet.
        /// It stays null in cells outside Pushback, where Watch returns at once.
        /// </summary>
        double? signAt;
        /// <summary>
        /// Seconds after began at which the player could first read when the game tries again, by
        /// ToldWhen. It is set in the SaysWhen cells alone.
        /// </summary>
        double? toldWhenAt;

        /// <summary>When an error popup first showed: a server that said "not now" and when is busy, not broken.</summary>
        double? errorAt;
        (double At, string Words)? firstWords;

        /// <summary>
        /// Null until the second minute is over, and for good where the trouble does not last.
        /// Report then measures whatever has come in so far, so that a cell that failed early still
        /// tells something.
        /// </summary>
        string? measured;

        /// <summary>
        /// What the cell measured: the requests of each kind in the trouble's first two minutes, and what the player
        /// read; or as far as it came.
        /// </summary>
        public string Report =>
            (measured ?? Measured())
            + (cleared is { } at ? $"; since it cleared: {Counted(at, TimeSpan.MaxValue)}" : "");

        /// <summary>When the trouble was cleared, on the network's clock.</summary>
        TimeSpan? cleared;

        /// <summary>The opponent of the fight in mid-turn, who never moves.</summary>
        BareFighter? rival;

        /// <summary>
        /// Noted in Prepare on the player's own turn. A higher number later shows HasEnded that the
        /// move went through.
        /// </summary>
        int turnBeforeMove;

        /// <summary>
        /// Here the start of the client is itself the operation, so there is no inventory to
        /// compare with afterwards, and no menu to get back to while the trouble lasts.
        /// </summary>
        bool IsBoot => situation is FirstBoot or ReturningBoot;

        static GameController Battle => GameController.Instance;

        /// <summary>
        /// For these two Play calls LeaveForTheMenu again after the trouble is cleared.
        /// </summary>
        bool IsInBattle => situation is FightMidTurn or Replay;

        /// <summary>
        /// The two restarts are over by the time Start returns, so there is no lasting trouble
        /// whose requests could be counted or which the player could leave.
        /// </summary>
        bool Lasts => trouble is not (RestartMidOperation or ServerKilledMidFight);

        /// <summary>
        /// The whole course of a cell; the first wait or assertion that fails ends it. Purchase
        /// under Unavailable, for example, boots and opens the shop, lets the 503s begin, buys gold
        /// and waits 10 s. It then runs to the end of the second minute, checks the words and the
        /// pace of requests, presses Escape until the menu shows and clears the trouble. In the end
        /// the gems spent must be 0 or 20.
        /// </summary>
        public void Play()
        {
            // The page that is no valid reply may make the client log this error. It is allowed
            // before anything starts, so that it cannot fail the cell.
            if (trouble == JunkWith200)
                game.AllowError("Unreadable");
            // The whole list is allowed for either disk, whichever side is the one that runs full.
            if (IsOnDisk(trouble))
                foreach (string error in DiskErrors)
                    game.AllowError(error);
            // Stays null for the boots, which skips the comparison of gems at the end.
            Inventory? before = null;
            (string Name, int ChangesLeft) named = default;
            // Everything in this block happens while all is well. The inventory and the name are
            // read after Prepare, because Prepare may change them itself: Replay plays a whole
            // fight there, and ChestOpening starts a lock.
            if (!IsBoot)
            {
                game.Boot();
                game.WaitForQuiet();
                Prepare();
                before = game.InventoryOnServer();
                named = game.Server.Running.NameOf(Journey.PublicId);
            }

            // The trouble must be in place before the player acts, so that even the first request
            // of the operation meets it. For a boot that is the first request of the client.
            Begin();
            Start();
            // A clock set by hand is no trouble for the game: what the player started ends as it would, and nothing
            // says otherwise.
            if (IsClock(trouble))
            {
                try
                {
                    // A search shows the opponent that it found for a while before the fight begins.
                    double patience = situation == Matchmaking ? 2 * Notice : Notice;
                    // Both must hold at the same moment: an end under a spinner or a warning does
                    // not count. The limit is 20 s for Matchmaking and 10 s for the others.
                    game.WaitFor(() => HasEnded() && !ShowsTrouble(), patience, "the end, with no sign of trouble");
                }
                catch (JourneyException late)
                {
                    // The wait has two conditions, and its own message does not tell which one was
                    // missing, so their states are added here.
                    throw new JourneyException(
                        $"{late.Message} Ended: {HasEnded()}; seen: {string.Join(", ", SignsSeen())}."
                    );
                }
                // HasEnded is content with a callback of either kind, so an operation that ended
                // in failure has to be caught separately.
                Assert.DoesNotContain(Error, endings);
            }
            else if (SaysWhen(trouble))
                game.Wait(Notice);
            else
                game.WaitFor(() => ShowsTrouble() || HasEnded(), Notice, "a sign of trouble or the end");
            // The clock cells come through here too, as their trouble also lasts: a wrong clock
            // must not make the client ask more often.
            if (Lasts)
            {
                // Has to come before Measured, since it is this call that lets the time run to the
                // end of the second minute.
                var busiest = BusiestKinds();
                measured = Measured();
                string rates = string.Join(", ", busiest.Take(3).Select(kind => $"{kind.Path} {kind.Count}"));
                // Carries a complaint once any kind has passed MostAMinute: 12 requests of a kind
                // are allowed, 13 are not. Its text names the three busiest kinds.
                string tooOften = busiest.All(kind => kind.Count <= MostAMinute)
                    ? ""
                    : $"Asked too often in a minute: {rates}";
                // Where the server says when to come back, the complaint is handed on, so that one
                // failure lists it together with the other broken rules.
                if (SaysWhen(trouble))
                    AssertToldWhenAndWaited(tooOften);
                Assert.True(tooOften.Length == 0, tooOften);
            }
            // What shows while the player leaves and the server recovers must not be taken for a
            // reaction to the trouble.
            isWatching = false;
            // Not asked of a boot, of a trouble that is already over, or of maintenance.
            if (!IsBoot && Lasts && !IsMaintenance(trouble))
                LeaveForTheMenu();

            Clear();
            // Play gives no input between clearing the trouble and this wait, and does not start
            // the client anew: the way back to the menu is the client's own.
            game.WaitForMenu(seconds: 200);
            if (IsInBattle)
                LeaveForTheMenu();
            // Kept until here because the fight goes on during the trouble and needs its opponent.
            // It is null in each situation but FightMidTurn.
            rival?.Dispose();
            game.WaitForQuiet();
            // The client may still send an operation again once the server is back. The gems are
            // compared after both sides agree, when a second payment would have shown.
            game.WaitFor(() => game.DifferenceFromServer() is null, 90, "the client holds the server's inventory");
            if (before is not null)
                AssertPaidAtMostOnce(before, game.InventoryOnServer());
            if (situation == Nickname)
                AssertRenamedAtMostOnce(named);
            // Comes last because it needs the client at rest on the main screen, where the top
            // bar's timer can be read.
            if (IsClock(trouble))
                AssertTimersTrue();
        }

        /// <summary>What a full disk on either side may log while it lasts.</summary>
        static readonly string[] DiskErrors =
        [
            "could not be saved",
            "Disk is full",
            "The tables could not be loaded",
            "Writes are refused from now on, as the disk is full",
            "Writes are still refused",
            "Writes are stored again",
        ];

        /// <summary>What comes before the operation and is not under trouble, ending where the player starts it.</summary>
        void Prepare()
        {
            // The situations that are not listed need nothing beyond the boot and what Endow gave.
            // The two boots do not come here at all.
            switch (situation)
            {
                case Purchase:
                    OpenTab("shop");
                    break;
                case HeroUpgrade:
                    OpenTab("heroes");
                    break;
                case MissionClaim:
                    OpenTab("missions");
                    break;
                case ChestOpening:
                    // The lock is set going while the server still answers, so that Start has a
                    // running lock to pay off with gems. This is also why the chest is compared
                    // with its state after Prepare.
                    game.Perform(
                        (ok, fail) =>
                            Hub.OpenChestLock(ChestSlot.Battle_1, Owned.Chests[ChestSlot.Battle_1], 2, _ => ok(), fail)
                    );
                    break;
                case FightMidTurn:
                    // The player has to be on turn before the trouble begins, as the move in Start
                    // is the operation under test. The turn number is taken once that is so.
                    rival = game.FightRival(new(IsBottom: true));
                    Assert.True(game.WaitForOwnTurn());
                    turnBeforeMove = Battle.TurnNumber;
                    break;
                case Replay:
                    // A replay needs a fight in the journal, so one is played to its end first.
                    // Prepare stops with the replay button in view, and pressing it is left to
                    // Start.
                    game.FightOnline();
                    game.Press("btn_ok", 60);
                    game.WaitForQuiet();
                    game.OpenFromHome("btn_journal");
                    game.WaitFor("btn_replay");
                    break;
                case Nickname:
                    // EnterName sends bare key strokes, so the popup has to be open before the
                    // trouble begins and typing starts.
                    game.OpenFromHome("btn_nickname");
                    game.WaitFor(() => UIPopup.Current == Screens.popupChangeNick, Notice, "the nickname popup");
                    break;
            }
        }

        /// <summary>
        /// Opens a tab and waits until the scroller has come to rest away from home. The pattern
        /// also fails on a null scroller, so the wait simply goes on until there is one.
        /// </summary>
        void OpenTab(string tab)
        {
            game.OpenFromHome($"tab_{tab}");
            game.WaitFor(() => Screens.scrScroller is { inTransition: false, IsHome: false }, Notice, $"the {tab} tab");
        }

        void Begin()
        {
            // The clocks and the texts are read before anything is broken, so that the first
            // minute counts from the very start and old texts are not taken for news.
            troubleBegan = game.Host.UtcNow;
            var (network, server) = (game.Network, game.Server);
            began = network.Now;
            textsBefore = [.. game.Texts];
            // Only the cells that measure what the player read pay for a look at the screen before each frame.
            isWatching = IsPushback(trouble);
            // Subscribed in every cell. Where isWatching is false, Watch returns at once and costs
            // next to nothing.
            game.TimePassing += _ => Watch();
            switch (trouble)
            {
                case ServerStopped:
                    server.Stop();
                    break;
                case Error500:
                    network.Answer("", 500, times: int.MaxValue);
                    break;
                case JunkWith200:
                    network.Answer("", 200, "<html>Welcome to the hotel network</html>", times: int.MaxValue);
                    break;
                case RepliesAfter60s:
                    // The length of the delay is set before the fault that uses it is armed. Here
                    // it is far longer than Notice, so the player must be told long before the
                    // first reply comes.
                    network.Delay = Minute;
                    network.Next(Fault.DelayReply, "", int.MaxValue);
                    break;
                case Maintenance:
                    server.Running.Status.ScheduleMaintenance(TimeSpan.Zero, TimeSpan.FromSeconds(150));
                    break;
                case StreamCut:
                    // Armed before the open connections are cut. The other way round, a client
                    // that connects again at once could get a new stream through.
                    network.Next(Fault.CutRequest, FightRoutes.Events.Path, int.MaxValue);
                    network.CutAll();
                    break;
                case RestartMidOperation:
                    // Holds back the reply to the operation's request for 2 s. That is the span in
                    // which RestartWhileHeld must see it held and restart the server.
                    network.Delay = TimeSpan.FromSeconds(2);
                    network.Next(Fault.DelayReply, OperationPath);
                    break;
                case OtherServerAtAddress:
                    // Undone by SwapBack in Clear, after which the client must agree with its own
                    // server again.
                    server.SwapInEmpty();
                    break;
                case ClientDiskFull or ServerDiskFull:
                    // One case does for both, since Play put either the server's folder or the
                    // profile on this disk.
                    disk!.Fill();
                    break;
                case ClockAhead25h:
                    // Moves the client's clock, while the two server cases below move the
                    // server's. Clear has no step of its own for clocks, so the clock cells end by
                    // comparing timers.
                    game.MoveWallClock(TimeSpan.FromHours(25));
                    break;
                case ClockBack2h:
                    game.MoveWallClock(TimeSpan.FromHours(-2));
                    break;
                case ServerClockAhead25h:
                    server.SetClockAhead(TimeSpan.FromHours(25));
                    break;
                case ServerClockBack2h:
                    server.SetClockBack(TimeSpan.FromHours(2));
                    break;
                case SleepAnHour:
                    game.Sleep(TimeSpan.FromHours(1));
                    break;
                case NeverAccepts:
                    network.StopAccepting();
                    break;
                case TooManyRequests:
                    // WaitAsked reads the 20 back from the recorded reply. With Slack taken off,
                    // the same kind of request may come again from 19 s after the refusal.
                    network.Answer("", HttpMessage.Reply(429, "", "Retry-After: 20"), times: int.MaxValue);
                    break;
                case Unavailable:
                    // After a 503 the wait holds for every kind of request: nothing may go out
                    // until 29 s after it, which is the 30 less Slack.
                    network.Answer("", HttpMessage.Reply(503, "", "Retry-After: 30"), times: int.MaxValue);
                    break;
                case MaintenanceSaysWhen:
                    BeginMaintenance(network, server);
                    break;
            }
        }

        /// <summary>
        /// Maintenance as a server announces it that says when to come back: its status answers, every other request is
        /// refused with the status and the seconds until it ends, at most a minute.
        /// </summary>
        void BeginMaintenance(FaultyProxy network, TestServer server)
        {
            using HttpClient http = new();
            // The server's true status serves as a template, so that the fields that are not
            // replaced below stay as the server writes them. It has to be fetched while the real
            // server still answers, and the call blocks because Begin is synchronous.
            var status = JsonNode
                .Parse(
                    http.GetStringAsync(
                        new Uri(server.Running.Address, Route.Api + PlayerRoutes.ServerInfo.Path)
                    ).Result
                )!
                .AsObject();
            // A time of the server's that would go stale in a canned reply.
            status.Remove("ServerTime");
            // On the network's clock, like the time that is handed to Reply.
            var ends = network.Now + MaintenanceLasts;
            HttpMessage Reply(int code, TimeSpan now)
            {
                // Rounded up, so that a client that waits as told does not come back too early,
                // and held at 0 once the end has passed. With 30.2 s to go it says 31.
                int left = Math.Max(0, (int)Math.Ceiling((ends - now).TotalSeconds));
                // The shared object is overwritten for each reply and turned into text at once, so
                // earlier replies keep their own numbers.
                status["Status"] = (int)ServerStatus.Maintenance;
                status["MaintenanceTimer"] = left;
                string body = status.ToJsonString();
                // A 200 gives the countdown in its body alone, while a refusal adds the header. At
                // the start the body says 150 and the header 60; after 100 s both say 50.
                return code == 200
                    ? HttpMessage.Reply(200, body, "Content-Type: application/json")
                    : HttpMessage.Reply(
                        code,
                        body,
                        "Content-Type: application/json",
                        $"Retry-After: {Math.Min(60, left)}"
                    );
            }
            // A function instead of a fixed reply, here and in the next two calls, so that the
            // countdown is worked out from the time at which the network asks for it.
            network.Answer(PlayerRoutes.Ping.Path, now => Reply(200, now), int.MaxValue);
            network.Answer(PlayerRoutes.ServerInfo.Path, now => Reply(200, now), int.MaxValue);
            network.Answer("", now => Reply(503, now), int.MaxValue);
        }

        /// <summary>Before each frame while the trouble's first minutes last, notes what the player sees.</summary>
        void Watch()
        {
            if (!isWatching)
                return;
            // Seconds since the trouble began. Each note below is taken once, when its field is
            // still null, so the first sighting counts.
            double at = (game.Network.Now - began).TotalSeconds;
            bool showsTrouble = ShowsTrouble();
            // The end counts as well as a sign: an operation that went through in spite of the
            // trouble leaves nothing to warn of.
            if (signAt is null && (showsTrouble || HasEnded()))
                signAt = at;
            if (toldWhenAt is null && SaysWhen(trouble) && ToldWhen())
                toldWhenAt = at;
            // Screens may still be null early in a boot, when there is no popup to look for yet.
            if (errorAt is null && SaysWhen(trouble) && Screens is { } screens && game.Sees(screens.popupError))
                errorAt = at;
            // Takes the texts that were not there before the trouble. The list pattern asks for at
            // least one, so a sign without words, such as a bare spinner, leaves the field null
            // and a later look tries again.
            if (
                firstWords is null
                && showsTrouble
                && game.Texts.Where(text => !textsBefore.Contains(text)).ToList() is [_, ..] words
            )
                firstWords = (at, string.Join(" / ", words));
        }

        /// <summary>The player reads when the game will try again: the maintenance's countdown, or a busy server's.</summary>
        bool ToldWhen() =>
            IsMaintenance(trouble)
                ? game.Sees("panel_maintenance") && SecondsOn(game.Read("lbl_timer")) > 0
                : game.Texts.Any(SaysBusyAndWhen.IsMatch);

        /// <summary>Requests of each kind in the first and the second minute of the trouble, and the player's first words.</summary>
        string Measured()
        {
            // Each window includes its start and leaves out its end, so a request at exactly 60 s
            // belongs to the second minute and is not counted twice.
            string Minute(int minute) => Counted(began + minute * OneMinute, began + (minute + 1) * OneMinute);
            // Outside Pushback nobody watched the screen, so the report says nothing about it
            // rather than that nothing was read. Line breaks are replaced to keep the report on
            // one line.
            string read =
                !IsPushback(trouble) ? ""
                : firstWords is var (at, words) ? $"; read at {at:0.0} s \"{words.ReplaceLineEndings(" ")}\""
                : "; read nothing";
            // A connection that is not accepted brings no request, so the tries are counted apart.
            // The cast drops the fraction: 59.9 s falls into minute 0 and 60 s into minute 1.
            var unaccepted = game.Network.Unaccepted().Select(at => (int)(at - began).TotalMinutes).ToList();
            string tried =
                trouble == NeverAccepts
                    ? $"; connections not accepted: {unaccepted.Count(minute => minute == 0)} in the first minute, {unaccepted.Count(minute => minute == 1)} in the second"
                    : "";
            return $"first minute: {Minute(0)}; second minute: {Minute(1)}{tried}{read}";
        }

        /// <summary>The requests of each kind that came in a while, the most frequent first.</summary>
        string Counted(TimeSpan from, TimeSpan until) =>
            string.Join(
                ", ",
                game.Network.Arrivals()
                    .Where(arrival => arrival.At >= from && arrival.At < until)
                    .GroupBy(arrival => Kind(arrival.Request))
                    .OrderByDescending(kind => kind.Count())
                    .Select(kind => $"{kind.Key} {kind.Count()}")
            );

        /// <summary>Its route, as the server counts its kinds: without the numbers that follow, such as a replay's.</summary>
        static string Kind(HttpMessage request) =>
            Regex.Replace(request.Path.Split('?')[0].Replace(Route.Api, ""), @"(?<=/)\d+$", "");

        /// <summary>
        /// Within the notice the player reads when the game tries again, and no request goes out before the server's
        /// time: of any kind after a 503, of the same kind after a 429.
        /// </summary>
        void AssertToldWhenAndWaited(string tooOften)
        {
            var arrivals = game.Network.Arrivals();
            // Pairs each request with the first earlier refusal whose time had not run out. After
            // a 503 at 5 s that said 30, a request at 20 s is early, as 15 is less than 29, while
            // one at 34.5 s is not. After a 429 that holds for requests of the same Kind. The
            // strict comparison of times keeps a refused request from being paired with itself.
            var early = arrivals
                .Select(next =>
                    (
                        Next: next,
                        Told: arrivals.FirstOrDefault(told =>
                            WaitAsked(told) is { } wait
                            && next.At > told.At
                            && (next.At - told.At).TotalSeconds < wait - Slack
                            && (told.Answer!.Status == 503 || Kind(next.Request) == Kind(told.Request))
                        )
                    )
                )
                .Where(pair => pair.Told is not null)
                .Select(pair =>
                    $"{Kind(pair.Next.Request)} {(pair.Next.At - pair.Told!.At).TotalSeconds:0.0} s after a {pair.Told.Answer!.Status} to {Kind(pair.Told.Request)} that said {WaitAsked(pair.Told)} s"
                )
                .ToList();
            // Each line adds one complaint or none, so that a failure names all the broken rules
            // together. A comparison with null is false: a sign or a time that was not seen counts
            // as broken, and so the error popup, where null is good, needs its own test for it.
            string[] broken =
            [
                .. signAt <= Notice ? [] : (string[])[$"Nothing showed the trouble within {Notice} s."],
                .. toldWhenAt <= Notice
                    ? []
                    : (string[])[$"Within {Notice} s the player did not read when the game tries again."],
                .. errorAt > Notice || errorAt is null
                    ? []
                    : (string[])[$"An error popup showed {errorAt:0.0} s after the server said to wait."],
                .. early.Count == 0
                    ? []
                    : (string[])
                        [
                            $"{early.Count} requests went out before their time, such as {string.Join("; ", early.Take(3))}.",
                        ],
                .. tooOften.Length == 0 ? [] : (string[])[tooOften],
            ];
            Assert.True(broken.Length == 0, $"{string.Join(" ", broken)} Measured: {Measured()}");
        }

        /// <summary>The seconds that a "not now" asked the client to wait, if the proxy gave one.</summary>
        static double? WaitAsked(FaultyProxy.Arrival arrival) =>
            arrival.Answer is { Status: 429 or 503 } answer && answer.Header("Retry-After") is { } seconds
                ? double.Parse(seconds)
                : null;

        /// <summary>What the held request of a restart in mid-operation is.</summary>
        string OperationPath =>
            situation switch
            {
                FirstBoot => PlayerRoutes.AccountCreate.Path,
                ReturningBoot => PlayerRoutes.AccountAuthorize.Path,
                ChestOpening => InventoryOperations.ChestUnlockGems.Path,
                Purchase => InventoryOperations.ShopBuyGold.Path,
                HeroUpgrade => InventoryOperations.HeroLevelUpGems.Path,
                MissionClaim => InventoryOperations.MissionComplete.Path,
                PassClaim => InventoryOperations.BattlePassClaimReward.Path,
                RoadClaim => InventoryOperations.ClaimTrophyRoadReward.Path,
                Matchmaking => FightRoutes.Search.Path,
                FightMidTurn => FightRoutes.Turn.Path,
                Replay => PlayerRoutes.FightReplay.Path,
                Nickname => PlayerRoutes.ChangeName.Path,
                GameOverPrize => InventoryOperations.GetLastFightPrize.Path,
                SignIn => PlayerRoutes.GoogleAuthorizeByCode.Path,
                _ => PlayerRoutes.Ping.Path,
            };

        /// <summary>
        /// Does what the player does, without waiting for the outcome. Operations that take
        /// callbacks record their end in endings. The others, such as a boot, a search or a replay,
        /// are recognised by HasEnded from the state of the game.
        /// </summary>
        void Start()
        {
            Action ok = () => endings.Add(Success);
            Action fail = () => endings.Add(Error);
            switch (situation)
            {
                case FirstBoot or ReturningBoot:
                    game.Launch();
                    break;
                case ChestOpening:
                    Hub.OpenChestGems(ChestSlot.Battle_1, _ => ok(), fail);
                    break;
                case Purchase:
                    Hub.BuyGold(GoldDealKind.Gold1, ok, fail);
                    break;
                case HeroUpgrade:
                    Hub.UpgradeCardGems(Owned.Heroes[2], _ => ok(), fail);
                    break;
                case MissionClaim:
                    Hub.CompleteMission(MissionSlot.Medium, ok, fail);
                    break;
                case PassClaim:
                    Hub.BattlePassClaimReward(0, BattlePassRewardPaymentType.Free, ok, fail);
                    break;
                case RoadClaim:
                    Hub.TrophyClaim(Owned.TrophyRoad[30], ok, fail);
                    break;
                case Matchmaking:
                    game.Press("btn_battle");
                    break;
                case FightMidTurn:
                    game.Play(BattleDriver.BestMove());
                    break;
                case GameOverPrize:
                    // Takes no callbacks here, so HasEnded looks for the win screen instead.
                    Hub.GetFightDrop();
                    break;
                case Replay:
                    game.Press("btn_replay");
                    break;
                case Nickname:
                    EnterName(NewName);
                    break;
                case SignIn:
                    PlayerNetController.Instance.playerGameCenter.TryLoginAndBind(ok, fail);
                    break;
            }
            // Both kinds of restart need the operation to be under way, which is why they come
            // after the switch and not in Begin.
            if (trouble == RestartMidOperation)
                RestartWhileHeld();
            if (trouble == ServerKilledMidFight)
                KillAndRestart();
        }

        /// <summary>
        /// The server goes down between two requests and is back a few seconds later. Its stop writes nothing, so it
        /// leaves its data as a kill would.
        /// </summary>
        void KillAndRestart()
        {
            // One second of play passes between the start of the operation and the stop. Then for
            // 10 s the client finds no server, before it comes back with the data it had stored.
            game.Wait(1);
            game.Server.Stop();
            game.Wait(10);
            game.Server.Start();
        }

        /// <summary>
        /// Restarts the server while the reply to the operation's request is held back, so that the
        /// operation may have been carried out without the client knowing. The client then has to
        /// find out or ask again, and the comparison of gems at the end shows whether it was paid
        /// for twice.
        /// </summary>
        void RestartWhileHeld()
        {
            // At rest in the menu there is no operation to wait for, so the server is restarted
            // straight away.
            if (situation != MenuAtRest)
                game.WaitFor(() => game.Network.Held == 1, Notice, "the operation's request is on its way");
            game.Server.Stop();
            game.Server.Start();
        }

        /// <summary>
        /// Tells whether the operation is over, well or badly. A fight in mid-turn ends when the
        /// turn has moved on or the fight is finished, and a renaming when the popup is gone and
        /// the client shows the new name. The default arm takes a failed callback for an end too,
        /// so callers that need success must look at endings.
        /// </summary>
        bool HasEnded() =>
            situation switch
            {
                FirstBoot or ReturningBoot => GameController.IsBootedUp && !LoadingScreenController.Instance.IsShowing,
                MenuAtRest => !ShowsTrouble(),
                Matchmaking => GameController.Instance.IsGameStarted,
                FightMidTurn => Battle.TurnNumber > turnBeforeMove || !Battle.IsGameStarted,
                GameOverPrize => UIController.Instance.Screen == Screens.scrWin,
                Replay => Battle is { IsGameStarted: true, IsInReplayMode: true },
                Nickname => UIPopup.Current != Screens.popupChangeNick
                    && PlayerNetController.Instance.player?.DisplayName == NewName,
                _ => endings.Count > 0,
            };

        /// <summary>Types over what the field holds, and confirms with Enter.</summary>
        void EnterName(string name)
        {
            // A nickname has at most this many letters, so that many strokes empty the field
            // whatever the player was called before.
            for (int i = 0; i < NicknameValidator.NICK_MAX_LENGTH; i++)
                game.Strike(Key.Backspace);
            foreach (char letter in name)
                game.Type($"{letter}");
            game.Strike(Key.Enter);
        }

        /// <summary>
        /// For the message of a failed clock cell. It adds the popup on screen by its type, which
        /// also names one that is not in Signs.
        /// </summary>
        IEnumerable<string> SignsSeen() =>
            Signs.Where(sign => game.Sees(sign)).Append(UIPopup.Current?.GetType().Name ?? "no popup");

        /// <summary>
        /// The error and disk popups are asked for through Screens, which may be null early in a
        /// boot. Until it is there, the names in Signs alone decide.
        /// </summary>
        bool ShowsTrouble() =>
            Signs.Any(sign => game.Sees(sign))
            || Screens is { } screens && (game.Sees(screens.popupError) || game.Sees(screens.popupDiskFull));

        /// <summary>Lets the trouble last two minutes, and counts each kind of request in the second.</summary>
        List<(string Path, int Count)> BusiestKinds()
        {
            // Fewer frames for each virtual second make the long waits cheaper. The usual 60 are
            // set again before returning.
            game.Host.FrameRate = 10;
            // Waits for what is left of the first minute, not for a whole one: if the sign of
            // trouble took 10 s, another 50 s.
            game.Wait((troubleBegan + Minute - game.Host.UtcNow).TotalSeconds);
            // The number of requests up to now, so that the list can later be cut where the second
            // minute begins.
            int before = game.Network.Requests().Count;
            game.Wait(Minute.TotalSeconds);
            // Groups by the path without its query; unlike Kind, it keeps a number at the end.
            // HasConnection is read when the minute is over, so the pings are either all left out
            // or all counted.
            var kinds = game
                .Network.Requests()
                .Skip(before)
                // An answered ping is the heartbeat, which keeps its own pace while the server answers it.
                .Where(request =>
                    !(request.Path.Contains(PlayerRoutes.Ping.Path) && PingController.Instance.HasConnection)
                )
                .GroupBy(request => request.Path.Split('?')[0])
                .Select(kind => (Path: kind.Key, Count: kind.Count()))
                .OrderByDescending(kind => kind.Count)
                .ToList();
            game.Host.FrameRate = 60;
            return kinds;
        }

        /// <summary>
        /// Escape, pressed as often as a player might, leads back to the main screen while the trouble lasts. An online
        /// fight cannot be left: it ends by its own clock.
        /// </summary>
        void LeaveForTheMenu()
        {
            // Its end includes the prize, which is fetched while the result is on screen. A search that the trouble
            // did not stop has begun a fight of its own.
            if (situation == FightMidTurn || Battle is { IsGameStarted: true, IsInReplayMode: false })
                game.WaitFor(() => !Battle.IsGameStarted, 200, "the fight's end by its clock");
            // Each press gets a second to take effect, and the loop stops as soon as the menu is
            // reached, so that no further Escape is sent there.
            for (int press = 0; press < 8 && !IsAtMenu(); press++)
            {
                game.Strike(Key.Escape);
                game.Wait(1);
            }
            Assert.True(IsAtMenu(), $"Stuck on {UIController.Instance.Screen} under {UIPopup.Current}");
        }

        /// <summary>
        /// A popup over the main screen still stands between the player and the menu, so it does
        /// not count as being there.
        /// </summary>
        static bool IsAtMenu() => UIController.Instance.Screen == Screens.scrMain && UIPopup.Current is null;

        /// <summary>
        /// Undoes each kind of trouble with the same steps, whichever it was. The disk is freed
        /// first, so that a server that starts again has room to write.
        /// </summary>
        void Clear()
        {
            disk?.Free();
            // Noted before the network calms down, so that the report's count since then includes
            // the first requests that get through.
            cleared = game.Network.Now;
            game.Network.Calm();
            game.Server.SwapBack();
            // Of the troubles here, ServerStopped is the one that leaves the server down; the
            // restarts have already started it again.
            if (!game.Server.IsRunning)
                game.Server.Start();
        }

        /// <summary>Every countdown the player can read agrees with the server's, whatever either clock says.</summary>
        void AssertTimersTrue()
        {
            var served = game.InventoryOnServer();
            // The server's figure comes first and the client's second; AssertWithin lets them
            // differ by 2 s.
            AssertWithin(served.Timers.ChestKey, Hub.inventory.TimerKeys, "the key timer");
            AssertWithin(served.Timers.WoodenChest, Hub.inventory.TimerDailyChest, "the daily chest's timer");
            // The top bar counts the next key down wherever the base has room for it.
            if (served.Timers.ChestKey > 0 && IsAtMenu())
                AssertWithin(served.Timers.ChestKey, SecondsOn(game.Read("lbl_keys_timer")), "the top bar's key timer");
        }

        /// <summary>A timer that the server has run out or does not run, such as the keys' of a full base, counts nothing down.</summary>
        static void AssertWithin(int? served, double shown, string what)
        {
            // The two seconds leave room for rounding and for the time between the two readings:
            // against 3600 on the server, 3598 passes and 3597 does not. Null fails the pattern
            // just as 0 does, and then the client must show nothing left.
            if (served is > 0)
                Assert.True(Math.Abs(served.Value - shown) <= 2, $"{what} shows {shown:0} s, the server {served} s.");
            else
                Assert.True(shown <= 0, $"{what} shows {shown:0} s, which the server does not count.");
        }

        /// <summary>A countdown as the player reads it, such as "2h 5m" or "59m 3s".</summary>
        static double SecondsOn(string text) =>
            System
                .Text.RegularExpressions.Regex.Matches(text, @"(\d+)([dhms])")
                .Sum(part =>
                    int.Parse(part.Groups[1].Value)
                    * part.Groups[2].Value switch
                    {
                        "d" => 86400,
                        "h" => 3600,
                        "m" => 60,
                        _ => 1,
                    }
                );

        /// <summary>An operation that was tried again must not have been carried out twice.</summary>
        void AssertPaidAtMostOnce(Inventory before, Inventory after)
        {
            // Gems that are gone since before the trouble, with a missing count taken as 0. A gain
            // makes it negative.
            int spent = before.Gems.GetValueOrDefault() - after.Gems.GetValueOrDefault();
            // What may be gone: nothing, or the price once. A purchase paid twice would give 40,
            // which is not in the list. The gift for a sign-in is a gain and therefore negated.
            // For an opened chest any sum passes, but an unchanged one must have cost nothing. The
            // other situations, claims included, must leave the gems as they were.
            int[] allowed = situation switch
            {
                Purchase => [0, 20],
                HeroUpgrade => [0, before.Heroes[2].LevelUpGemsPrice],
                // The price falls as the lock runs down, so only the chest tells whether it was paid for.
                ChestOpening => [after.Chests[ChestSlot.Battle_1] == before.Chests[ChestSlot.Battle_1] ? 0 : spent],
                // The first link of a sign-in is a gift, given once.
                SignIn => [0, -new EconomySettings().LinkGems],
                _ => [0],
            };
            Assert.Contains(spent, allowed);
        }

        /// <summary>The client calls the player what the server does, and a name sent again cost one change at most.</summary>
        void AssertRenamedAtMostOnce((string Name, int ChangesLeft) before)
        {
            // Read from the server once and then used as the measure: the client has 30 s to show
            // the same name and the same number of changes left.
            var after = game.Server.Running.NameOf(Journey.PublicId);
            game.WaitFor(
                () =>
                    PlayerNetController.Instance.player is { } shown
                    && (shown.DisplayName, shown.NameChangesLeft) == after,
                30,
                $"the client calls the player {after.Name}"
            );
            // A new name must have used up exactly one change and an unchanged name none. Had the
            // renaming been carried out twice, the difference would be 2.
            Assert.Equal(after.Name == before.Name ? 0 : 1, before.ChangesLeft - after.ChangesLeft);
        }
    }
}
