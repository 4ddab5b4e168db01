using System.Diagnostics;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>Two bare clients who have found each other.</summary>
sealed record BareDuel(BareFighter Bottom, BareFighter Top) : IDisposable
{
    /// <summary>For each turn, from its post until both sides had its event.</summary>
    public List<TimeSpan> Echoes { get; } = [];

    public int Desyncs => Bottom.Desyncs + Top.Desyncs;

    /// <summary>Nobody else may be searching meanwhile.</summary>
    public static async Task<BareDuel> Between(BareClient one, BareClient other)
    {
        var (first, second) = (await BareFighter.Listen(one), await BareFighter.Listen(other));
        (await one.Ask(FightRoutes.Search, 60)).Ok();
        (await other.Ask(FightRoutes.Search, 60)).Ok();
        await Task.WhenAll(first.Join(), second.Join());
        return first.IsBottom ? new(first, second) : new(second, first);
    }

    /// <summary>Gives an account any four heroes, on a base that lasts about as long as in a usual fight.</summary>
    public static void DealRandomDeck(AccountEditor account, Random random)
    {
        account.Base(5);
        foreach (var heroes in Meta.Hero.GroupBy(hero => hero.Value.Color, hero => hero.Key))
        {
            int id = heroes.ElementAt(random.Next(heroes.Count()));
            account.Hero(id, level: random.Next(1, 5)).InDeck(id);
        }
    }

    /// <param name="pause">Before each turn.</param>
    public async Task PlayOut(TimeSpan pause = default)
    {
        for (bool isOver = false; !isOver; )
        {
            await Task.Delay(pause);
            var mover = Bottom.IsMyTurn ? Bottom : Top;
            byte[] input = mover.Think();
            long start = Stopwatch.GetTimestamp();
            (await mover.Post(input)).Ok();
            isOver = (await Task.WhenAll(Bottom.HearTurn(), Top.HearTurn()))[0].IsFightOver;
            Echoes.Add(Stopwatch.GetElapsedTime(start));
        }
    }

    public void Dispose()
    {
        Bottom.Dispose();
        Top.Dispose();
    }
}
