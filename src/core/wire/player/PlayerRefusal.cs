namespace Velmora;

/// <summary>The body of a 453 from one of the <see cref="PlayerRoutes"/>: two numbers and a colon.</summary>
/// <param name="MessageCode">Names a text of <see cref="PlayerExceptions"/>.</param>
public readonly record struct PlayerRefusal(PlayerError Error, int MessageCode)
{
    /// <summary>Also answers a fight route, which reads its refusals the same way.</summary>
    public static PlayerRefusal DamagedAccount => new(PlayerError.None, 1);

    /// <summary>The server's disk refuses writes for now: nothing was stored, and the request may come again later.</summary>
    public static PlayerRefusal CannotStore => new(PlayerError.None, 2);

    /// <summary>How the message tables word <see cref="CannotStore"/>, for every family of routes alike.</summary>
    public const string CannotStoreMessage = "The server cannot save now; try again later";

    public static PlayerRefusal UnknownPlatform => new(PlayerError.CreationError, 12);

    /// <summary>The login or creation was meant for another server, which had the address before this one.</summary>
    public static PlayerRefusal OtherServer => new(PlayerError.CreationError, 13);
    public static PlayerRefusal UnknownAccount => new(PlayerError.Auth, 16);
    public static PlayerRefusal TutorialAlreadyCompleted => new(PlayerError.Tutorial, 21);
    public static PlayerRefusal NoNameChangesLeft => new(PlayerError.DisplayNameChangeTries, 26);
    public static PlayerRefusal BadName => new(PlayerError.DisplayNameFormat, 31);
    public static PlayerRefusal AlreadyLinked => new(PlayerError.GooglePlay, 41);
    public static PlayerRefusal NotLinked => new(PlayerError.GooglePlay, 42);
    public static PlayerRefusal BadSignInCode => new(PlayerError.GooglePlayAuthCodeFailed, 55);

    /// <summary>A part that is no number counts as 0.</summary>
    /// <exception cref="InvalidDataException">There is no colon.</exception>
    public static PlayerRefusal Parse(string body) =>
        body.Split(':') is [var error, var message, ..]
            ? new((PlayerError)NumberOrZero(error), NumberOrZero(message))
            : throw new InvalidDataException("A refusal has two parts.");

    public override string ToString() => $"{(int)Error}:{MessageCode}";

    static int NumberOrZero(string text) => int.TryParse(text, out int number) ? number : 0;
}
