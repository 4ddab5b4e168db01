/*
 * Answers two read-only routes from the account store: a ranked list of brief records, and the
 * fuller record of the account whose number the request carries. A lookup that yields null, for
 * whatever reason, becomes a not-found reply.
 */
namespace Velmora.Server;

/// <summary>What players may see of one another.</summary>
sealed class RatingsApi(AccountStore accounts)
{
    const int TopListLength = 100;

    public void AddTo(Router router)
    {
        router.Add(PlayerRoutes.TopRanked, _ => Reply.Json(accounts.Best(TopListLength).Select(a => a.ToBrief())));
        router.Add(
            PlayerRoutes.PublicRecord,
            call => Public(Call.Number(call.Segment)) is { } found ? Reply.Json(RecordOf(found)) : Reply.NotFound
        );
    }

    /// <summary>Another player's damaged account is not the caller's trouble: to them it is simply not there.</summary>
    Account? Public(long id)
    {
        // Only damage to the stored account is turned into null; another exception still reaches
        // the router's caller.
        try
        {
            return accounts.Find(id);
        }
        catch (DamagedAccountException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads the account without changing it. HighestRating is the best ever reached rather than
    /// the current one, and the achievement figure counts finished goals alone.
    /// </summary>
    static PlayerFullRecord RecordOf(Account account)
    {
        var estate = account.Estate;
        return new()
        {
            Brief = account.ToBrief(),
            Details = new()
            {
                HighestRating = estate.Standing.BestRating,
                TotalWins = estate.Standing.Wins,
                BaseLevel = estate.Wallet.BaseLevel,
                Heroes = estate.Standing.LastWinDeck,
                FeatureProgress =
                {
                    [GameFeature.Heroes] = estate.Heroes.Owned.Count,
                    [GameFeature.Achievements] = estate.Achievements.All().Count(goal => goal.IsFinished),
                },
            },
        };
    }
}
