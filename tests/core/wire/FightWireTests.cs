/*
 * Checks how fight messages are decoded: a status by its exact name, and the current turn out of
 * two possible events.
 */
namespace Velmora.Tests;

public sealed class FightWireTests
{
    [Theory]
    [InlineData("MatchMaking", FightStatus.MatchMaking)]
    [InlineData("fight", FightStatus.None)]
    [InlineData("StartingFight", FightStatus.None)]
    public void A_status_is_decoded_only_from_its_exact_name(string text, FightStatus status) =>
        Assert.Equal(status, EnumDecoder.Decode(text));

    [Theory]
    [InlineData("""{"TurnNo":3,"ServerTime":100,"TurnExpirationTime":130}""", 3, 30)]
    [InlineData("{}", 4, 0)]
    public void Of_two_events_the_first_is_the_one_that_names_a_turn(string nothing, int turnNo, int timeLeft)
    {
        // With TurnNo 3 the first event is taken and 130 - 100 leaves 30. The empty one names no
        // turn, so turn 4 is taken.
        var events = WireJson.Read<FightEventsAll>($$$"""{"Nothing":{{{nothing}}},"OpponentTurn":{"TurnNo":4}}""");

        Assert.Equal((turnNo, timeLeft, true), (events.First!.TurnNo, events.First.TimeLeft, events.isOpponentTurn));
    }
}
