namespace Velmora;

/// <summary>The body of a 453 from one of the <see cref="FightRoutes"/>: two numbers and a colon.</summary>
public readonly record struct FightRefusal(GameClientError Error, int MessageCode)
{
    public static FightRefusal AlreadyBusy => new(GameClientError.MMWrongFightStatus, 11);
    public static FightRefusal NotSearching => new(GameClientError.MMWrongFightStatus, 12);
    public static FightRefusal ChallengeNotJoined => new(GameClientError.MMWrongFightStatus, 13);
    public static FightRefusal ChallengeFinished => new(GameClientError.MMWrongFightStatus, 14);
    public static FightRefusal NoFight => new(GameClientError.FightNotFound, 21);
    public static FightRefusal NotYourTurn => new(GameClientError.FightNotYourTurn, 51);
    public static FightRefusal FightIsOver => new(GameClientError.FightIsOver, 61);

    /// <summary>The server's disk refuses writes for now, worded as for every other family of routes.</summary>
    public static FightRefusal CannotStore => new(GameClientError.None, PlayerRefusal.CannotStore.MessageCode);

    /// <summary>A part that is missing, or no number, counts as 0.</summary>
    public static FightRefusal Parse(string body)
    {
        int[] numbers = [.. body.Split(':').Select(part => int.TryParse(part, out int number) ? number : 0), 0];
        return new((GameClientError)numbers[0], numbers[1]);
    }

    /// <summary>For the logs, in which these very words are searched for.</summary>
    /// <param name="challenge">The label of the challenge that was last asked for.</param>
    public string GetMessage(string? challenge = null) =>
        MessageCode switch
        {
            0 => "",
            2 => PlayerRefusal.CannotStoreMessage,
            11 => "Player not in a Navigate mode",
            12 => "Player not in a MatchMaking mode",
            13 => $"Player not participating  in the Challenge.{challenge}",
            14 => $"Challenge.{challenge} have been finished already",
            16 => " Player not in a Fight mode",
            21 => "Fight not found for the player",
            31 => "Fight was not started",
            41 => "Turn time expired",
            51 => "Not your turn",
            61 => "Fight is over",
            _ => $"Wrong message code {MessageCode}",
        };

    public override string ToString() => $"{(int)Error}:{MessageCode}";
}
