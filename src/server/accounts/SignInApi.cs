namespace Velmora.Server;

/// <summary>Links an account to a sign-in identity, through which another device can then reach it.</summary>
sealed class SignInApi(Database database, AccountStore accounts, AccountApi accountApi)
{
    const int SpentCodesKept = 100_000;

    /// <summary>The ways of signing in that this server does not offer, each with its service's "failed".</summary>
    static readonly (PlayerRefusal Refusal, Route[] Routes)[] Unoffered =
    [
        (
            new(PlayerError.GooglePlayTokenInvalid, 50),
            [PlayerRoutes.GoogleAuthorize, PlayerRoutes.GoogleBind, PlayerRoutes.GoogleUnbind]
        ),
        (
            new(PlayerError.AppleGameCenter, 64),
            [PlayerRoutes.AppleAuthorize, PlayerRoutes.AppleBind, PlayerRoutes.AppleUnbind]
        ),
        (
            new(PlayerError.QuickSDK, 84),
            [PlayerRoutes.QuickSDKAuthorize, PlayerRoutes.QuickSDKBind, PlayerRoutes.QuickSDKUnbind]
        ),
    ];

    /// <summary>Codes and identities belong to no one account, so these rare requests run one at a time.</summary>
    readonly SemaphoreSlim gate = new(1);

    public void AddTo(Router router)
    {
        Add(PlayerRoutes.GoogleAuthorizeByCode, (_, _, owner) => LogIn(owner));
        Add(PlayerRoutes.GoogleBindByCode, (call, identity, owner) => Link(call.Login, identity, owner));
        Add(PlayerRoutes.GoogleUnbindByCode, (call, _, owner) => Unlink(call.Login, owner));
        foreach (var (refusal, routes) in Unoffered)
        foreach (var route in routes)
            router.Add(route, _ => Reply.Refused(refusal));

        void Add(Route route, Func<Call, byte[], long?, Task<Reply>> answer) =>
            router.Add(
                route,
                async call =>
                {
                    using var turn = await Turn.Take(gate);
                    byte[] identity = await Spend(call.Field(0));
                    long? owner = database.ReadNumber($"SELECT account FROM identities WHERE hash = {identity}");
                    return await answer(call, identity, owner);
                }
            );
    }

    /// <summary>Uses a code up, whatever comes of the request.</summary>
    /// <returns>The hash of its identity.</returns>
    async Task<byte[]> Spend(string text)
    {
        byte[] hash = Secrets.Hash(text);
        if (
            SignInCode.Parse(text) is not { } code
            || database.ReadNumber($"SELECT id FROM spent_codes WHERE hash = {hash}") is not null
        )
            throw RejectedException.Refused(PlayerRefusal.BadSignInCode);
        await database.Write(
            $"INSERT INTO spent_codes (hash) VALUES ({hash})",
            $"DELETE FROM spent_codes WHERE id <= last_insert_rowid() - {SpentCodesKept}"
        );
        return Secrets.Hash(code.Secret);
    }

    // Only the hash of the account's first credential is known, so this device gets one of its own.
    async Task<Reply> LogIn(long? owner)
    {
        if (owner is not { } id)
            return Reply.Refused(PlayerRefusal.NotLinked);
        using var turn = await accounts.TakeTurn(id);
        var account = accounts.Load(id);
        return accountApi.Record(account, await accountApi.IssueCredential(account));
    }

    async Task<Reply> Link(Login login, byte[] identity, long? owner)
    {
        using var turn = await accounts.TakeTurn(login.AccountId);
        var account = accounts.Load(login.AccountId);
        // A client whose first reply was lost asks again.
        if (owner == account.Id)
            return accountApi.Record(account, login);
        if (owner is not null || account.IsLinked)
            return Reply.Refused(PlayerRefusal.AlreadyLinked);

        account.IsLinked = true;
        account.Estate.Gifts.OnLinked();
        await accounts.Save(account, $"INSERT INTO identities VALUES ({identity}, {account.Id})");
        return accountApi.Record(account, login);
    }

    async Task<Reply> Unlink(Login login, long? owner)
    {
        using var turn = await accounts.TakeTurn(login.AccountId);
        var account = accounts.Load(login.AccountId);
        // A client whose first reply was lost asks again.
        if (owner is null && !account.IsLinked)
            return accountApi.Record(account, login);
        if (owner != account.Id)
            return Reply.Refused(PlayerRefusal.NotLinked);

        account.IsLinked = false;
        await accounts.Save(account, $"DELETE FROM identities WHERE account = {account.Id}");
        return accountApi.Record(account, login);
    }
}
