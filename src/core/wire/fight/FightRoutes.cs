namespace Velmora;

/// <summary>The requests of an online fight, from the search on. They are refused with a <see cref="FightRefusal"/>.</summary>
public static class FightRoutes
{
    /// <summary>On the reply to <see cref="Ongoing"/>: the server's time in Unix seconds.</summary>
    public const string StampHeader = "x-stamp";

    /// <summary>Looks for another player, for so many seconds or, as the status then tells, longer.</summary>
    public static readonly Route Search = new("/mmuniversalstart/") { IsGet = true, Segments = 1 };

    /// <summary>Served as <see cref="Search"/> is.</summary>
    public static readonly Route PlainSearch = new("/mmstart/") { IsGet = true, Segments = 1 };

    /// <summary>Starts a fight against a bot of at least this difficulty.</summary>
    public static readonly Route Bot = new("/mmbstart/") { IsGet = true, Segments = 1 };

    /// <summary>Looks for another player in the challenge with this id, for <see cref="ChallengeSearchSeconds"/>.</summary>
    public static readonly Route ChallengeSearch = new("/mmstartbtlchl/") { IsGet = true, Segments = 1 };

    /// <summary>Takes the challenge's id, then the difficulty.</summary>
    public static readonly Route ChallengeBot = new("/mmbstartbtlchl/") { IsGet = true, Segments = 2 };

    /// <summary>Confirmed by <see cref="FightEvents.Cancelled"/>, not by its reply.</summary>
    public static readonly Route Cancel = new("/mmcancel/") { IsGet = true };

    /// <summary>A <see cref="FightStatusData"/>.</summary>
    public static readonly Route Status = new("/fight/status") { IsGet = true };

    /// <summary>An <see cref="OngoingFightData"/>.</summary>
    public static readonly Route Ongoing = new("/fight/ongoingfightdata") { IsGet = true };

    /// <summary>The snapshot alone, as raw bytes.</summary>
    public static readonly Route Context = new("/fight/context") { IsGet = true };

    /// <summary>Its body is a turn's input. The turn comes back as <see cref="FightEvents.TurnMade"/>.</summary>
    public static readonly Route Turn = new("/fight/turn");

    /// <summary>Answered with the same id.</summary>
    public static readonly Route Emotion = new("/fight/send-emotion", "id");

    /// <summary>The stream of <see cref="FightEvents"/>, as server-sent events.</summary>
    public static readonly Route Events = new("/events/fight/current") { IsGet = true };

    public static int ChallengeSearchSeconds => 20;
}
