using Microsoft.AspNetCore.Http;

namespace Velmora.Server;

/// <summary>Creates accounts, logs into them, and changes the player's own record.</summary>
sealed class AccountApi(
    Database database,
    AccountStore accounts,
    Logins logins,
    PublishedTables tables,
    CreationLimit limit,
    string identity
)
{
    const int MaxCustomData = 1024;

    static readonly Reply TooMany = new(StatusCodes.Status429TooManyRequests);

    /// <summary>Bounds of a client's creation id: long enough that nobody guesses another's.</summary>
    const int ShortestCreationId = 32,
        LongestCreationId = 128;

    /// <summary>The stores whose clients may create an account.</summary>
    static readonly int[] Platforms = [100, 200, 300];

    /// <summary>One creation at a time, so that a creation sent twice at once is still made once.</summary>
    readonly SemaphoreSlim creating = new(1);

    public void AddTo(Router router)
    {
        router.Add(PlayerRoutes.AccountCreate, Create);
        router.Add(PlayerRoutes.AccountAuthorize, Authorize);
        router.Add(PlayerRoutes.Info, call => Record(accounts.Load(call.Login.AccountId), call.Login));
        AddChange(PlayerRoutes.ChangeName, (account, call) => Rename(account, call.Field(0)));
        AddChange(PlayerRoutes.TutorialStagePassed, (account, _) => PassTutorial(account));
        AddChange(PlayerRoutes.CustomData, (account, call) => account.CustomData = call.Field(0, MaxCustomData));
        AddChange(PlayerRoutes.AppsFlyerId, (account, call) => account.HasAttributionId |= call.Field(0) != "");
        AddChange(PlayerRoutes.AdvertiserId, (account, call) => account.HasAdvertiserId |= call.Field(0) != "");

        void AddChange(Route route, Action<Account, Call> change) =>
            router.Add(
                route,
                async call =>
                    Record(await accounts.Change(call.Login.AccountId, account => change(account, call)), call.Login)
            );
    }

    /// <summary>Saves the account with a further credential, and logs in with that.</summary>
    public async Task<Login> IssueCredential(Account account)
    {
        string credential = Secrets.New();
        await accounts.Save(account, $"INSERT INTO credentials VALUES ({Secrets.Hash(credential)}, {account.Id})");
        return logins.Open(account.Id, credential);
    }

    /// <summary>The answer to every request about one's own account.</summary>
    public Reply Record(Account account, Login login) =>
        Reply.Json(
            new PlayerInfo
            {
                PlayerId = login.Credential,
                UID = login.Uid,
                PublicId = $"{account.Id}",
                DisplayName = account.Name,
                Stage = account.Stage,
                NameChangesLeft = account.NameChangesLeft,
                CustomData = account.CustomData,
                IsGoogleBinded = account.IsLinked,
                IsAppsFlyerBinded = account.HasAttributionId,
                IsAdvertiserIdBinded = account.HasAdvertiserId,
                MetaVersion = tables.Version,
            }
        );

    /// <summary>Line breaks and tabs become spaces: other players see the name in a row of their screens.</summary>
    static string Checked(string name) =>
        NicknameValidator.IsValid(name)
            ? string.Concat(name.Trim().Select(letter => char.IsWhiteSpace(letter) ? ' ' : letter))
            : throw RejectedException.Refused(PlayerRefusal.BadName);

    static void Rename(Account account, string wanted)
    {
        string name = Checked(wanted);
        if (name == account.Name)
            return;
        if (account.NameChangesLeft == 0)
            throw RejectedException.Refused(PlayerRefusal.NoNameChangesLeft);
        (account.Name, account.NameChangesLeft) = (name, account.NameChangesLeft - 1);
    }

    static void PassTutorial(Account account) =>
        account.Stage =
            account.Stage == TutorialStage.TutorialCompleted
                ? throw RejectedException.Refused(PlayerRefusal.TutorialAlreadyCompleted)
                : TutorialStage.TutorialCompleted;

    /// <summary>
    /// A creation that comes again under its id gets the account that it made, with a further credential. Only a new
    /// account counts against the address's limit: a creation whose answer was lost still gets its account.
    /// </summary>
    async Task<Reply> Create(Call call)
    {
        string name = Checked(call.Field(0));
        if (!Platforms.Contains(Call.Number(call.Field(1))))
            return Reply.Refused(PlayerRefusal.UnknownPlatform);
        if (IsForAnother(call, 3))
            return Reply.Refused(PlayerRefusal.OtherServer);
        byte[]? creation = call.HasField(2) ? Secrets.Hash(CreationId(call)) : null;
        await creating.WaitAsync();
        try
        {
            if (
                creation is not null
                && database.ReadNumber($"SELECT account FROM creations WHERE hash = {creation}") is { } made
            )
                return Record(accounts.Load(made), await IssueCredential(made));
            if (limit.UntilAdmitted(call.Address) is { Ticks: > 0 } wait)
                return TooMany.RetryAfter(wait);
            var account = accounts.Create(name);
            string credential = Secrets.New();
            FormattableString keeping = $"INSERT INTO credentials VALUES ({Secrets.Hash(credential)}, {account.Id})";
            await (
                creation is null
                    ? accounts.Save(account, keeping)
                    : accounts.Save(account, keeping, $"INSERT INTO creations VALUES ({creation}, {account.Id})")
            );
            limit.Count(call.Address);
            return Record(account, logins.Open(account.Id, credential));
        }
        finally
        {
            creating.Release();
        }
    }

    /// <summary>A further credential for an account that is saved already, which is left as it is.</summary>
    async Task<Login> IssueCredential(long id)
    {
        string credential = Secrets.New();
        await database.Write($"INSERT INTO credentials VALUES ({Secrets.Hash(credential)}, {id})");
        return logins.Open(id, credential);
    }

    static string CreationId(Call call) =>
        call.Field(2, LongestCreationId) is { Length: >= ShortestCreationId } id && !id.Any(char.IsControl)
            ? id
            : throw RejectedException.BadRequest();

    /// <summary>
    /// A client that meant another server, which had this address until lately, would otherwise log in to an account of
    /// this one, or make one here that it does not want.
    /// </summary>
    bool IsForAnother(Call call, int serverField) =>
        call.HasField(serverField) && call.Field(serverField) is not "" and var meant && meant != identity;

    Reply Authorize(Call call)
    {
        if (IsForAnother(call, 1))
            return Reply.Refused(PlayerRefusal.OtherServer);
        string credential = call.Field(0);
        return database.ReadNumber($"SELECT account FROM credentials WHERE hash = {Secrets.Hash(credential)}") is { } id
            ? Record(accounts.Load(id), logins.Open(id, credential))
            : Reply.Refused(PlayerRefusal.UnknownAccount);
    }
}
