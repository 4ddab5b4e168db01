using Velmora.Client;

namespace Velmora.Journeys;

public sealed class BackoffTests
{
    [Fact]
    public void Pauses_double_up_to_the_ceiling_and_start_again_after_a_success()
    {
        Backoff backoff = new(first: 1, ceiling: 30);
        float[] pauses = [.. Enumerable.Range(0, 8).Select(_ => backoff.Fail())];
        Assert.Equal([1f, 2f, 4f, 8f, 16f, 30f, 30f, 30f], pauses);
        Assert.True(backoff.MustTell);

        backoff.Succeed();
        Assert.False(backoff.MustTell);
        Assert.Equal(1f, backoff.Fail());
    }

    [Fact]
    public void A_long_outage_never_overflows_the_pause()
    {
        Backoff backoff = new(first: 0.5, ceiling: 20);
        for (int i = 0; i < 10_000; i++)
            Assert.InRange(backoff.Fail(), 0.5f, 20f);
    }
}
