using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class SoakTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_random_player_meets_no_fault(int seed)
    {
        Coverage coverage = new();

        new SoakRun(seed, coverage).Play(TimeSpan.FromMinutes(4));

        Assert.True(coverage["Actions", "press"] > 20, $"{coverage}");
        Assert.True(coverage["Checks", "at home with the server's inventory"] > 0, $"{coverage}");
    }
}
