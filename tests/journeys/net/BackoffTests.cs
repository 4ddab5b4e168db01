/*
 * Checks the pauses a Backoff hands out after failed tries: Fail returns the next, longer or
 * equal, and Succeed starts the series over. The source of chance is passed in, so a fixed draw
 * gives exact pauses and a seeded generator repeatable ones. No test really waits; they compare or
 * add up the numbers returned.
 */
using Velmora.Client;

namespace Velmora.Journeys;

public sealed class BackoffTests
{
    /// <summary>
    /// The rows fit a reach that grows by 1 + 2 × draw and stops at 30, with a pause of 1 - draw /
    /// 2 of it: at 0.5 the reach goes 2, 4, 8, 16, 30, and three quarters of that is 1.5, 3, 6, 12,
    /// 22.5.
    /// </summary>
    [Theory]
    [InlineData(0.0, new[] { 1f, 1f, 1f, 1f, 1f, 1f })]
    [InlineData(0.5, new[] { 1.5f, 3f, 6f, 12f, 22.5f, 22.5f })]
    [InlineData(0.9999999, new[] { 1.5f, 4.5f, 13.5f, 15f, 15f, 15f })]
    public void Each_pause_lies_in_the_upper_half_of_a_reach_that_grows_at_random_up_to_the_ceiling(
        double draw,
        float[] expected
    )
    {
        Backoff backoff = new(first: 1, ceiling: 30, random: () => draw);
        float[] pauses = [.. expected.Select(_ => backoff.Fail())];
        Assert.Equal(expected, pauses, (a, b) => Math.Abs(a - b) < 1e-4);
        Assert.True(backoff.MustTell);

        backoff.Succeed();
        Assert.False(backoff.MustTell);
        Assert.Equal(expected[0], backoff.Fail(), 1e-4f);
    }

    [Fact]
    public void Games_that_lose_their_server_at_one_instant_come_back_apart()
    {
        Random random = new(7);
        double[] sixthTry =
        [
            .. Enumerable
                .Range(0, 1000)
                .Select(_ =>
                {
                    // One seeded generator feeds all thousand, so their draws differ while the
                    // outcome repeats from run to run.
                    Backoff backoff = new(first: 1, ceiling: 30, random: random.NextDouble);
                    return Enumerable.Range(0, 6).Sum(_ => (double)backoff.Fail());
                }),
        ];

        // In step, all thousand would try again at one instant; spread, no tenth of a second holds more than a few.
        int mostInATenth = sixthTry.GroupBy(time => Math.Floor(time * 10)).Max(group => group.Count());
        Assert.True(mostInATenth < 20, $"{mostInATenth} in one tenth of a second");
        Assert.True(sixthTry.Max() - sixthTry.Min() > 60, $"spread over {sixthTry.Max() - sixthTry.Min():0.#} s");
    }

    [Fact]
    public void A_long_outage_never_overflows_the_pause()
    {
        Random random = new(3);
        // The bounds below are half of first and the whole ceiling.
        Backoff backoff = new(first: 0.5, ceiling: 20, random: random.NextDouble);
        for (int i = 0; i < 10_000; i++)
            Assert.InRange(backoff.Fail(), 0.25f, 20f);
    }
}
