/*
 * Checks the small text formats that pass between client and server, which are the required build,
 * refusals and event batches, and the rule for player names.
 */
namespace Velmora.Tests;

public sealed class PlayerWireTests
{
    /// <summary>
    /// The android number decides: 150 passes and 151 does not, whatever ios says. A zero is
    /// refused as well.
    /// </summary>
    [Theory]
    [InlineData("_undefined_", true)]
    [InlineData("""{"android":150,"ios":999}""", true)]
    [InlineData("""{"android":1}""", true)]
    [InlineData("""{"android":151,"ios":1}""", false)]
    [InlineData("""{"android":0,"ios":150}""", false)]
    [InlineData("150", false)]
    [InlineData("", false)]
    public void Only_the_first_build_number_decides_whether_a_client_may_play(string required, bool mayPlay) =>
        Assert.Equal(mayPlay, ClientVersion.Current.Satisfies(required));

    /// <summary>
    /// The body is an error code, a colon and a message code. An unreadable error gives None but
    /// leaves the message usable, and further parts are ignored.
    /// </summary>
    [Theory]
    [InlineData("20:21", PlayerError.Tutorial, "Tutorial already completed")]
    [InlineData("abc:21:more", PlayerError.None, "Tutorial already completed")]
    [InlineData("15:16", PlayerError.Auth, "Can’t authorize account ")]
    public void A_refusal_names_its_error_and_its_message(string body, PlayerError error, string message)
    {
        var refusal = PlayerRefusal.Parse(body);
        Assert.Equal((error, message), (refusal.Error, PlayerExceptions.GetMessage(refusal.MessageCode)));
    }

    /// <summary>
    /// Length is taken after trimming, from 2 to 12, so "A " is too short. The script letter in
    /// "ab𝒜" takes two UTF-16 units.
    /// </summary>
    [Theory]
    [InlineData("Al", true)]
    [InlineData("  Al  ", true)]
    [InlineData("Ива_н 12", true)]
    [InlineData("twelve_chars", true)]
    [InlineData("thirteen_char", false)]
    [InlineData("A ", false)]
    [InlineData("a-b", false)]
    [InlineData("ab𝒜", false)]
    [InlineData("admin", false)]
    [InlineData("Hitler ", false)]
    [InlineData("aDmin", true)]
    [InlineData("admins", true)]
    public void A_name_is_judged_by_its_letters_its_trimmed_length_and_as_a_whole_word(string name, bool isValid) =>
        Assert.Equal(isValid, NicknameValidator.IsValid(name));

    [Fact]
    public void Events_travel_a_value_a_line_and_a_line_feed_inside_one_shifts_nothing()
    {
        EventLogBatch batch = new(77, [new(1000, "tap", [("x", "1\n2")]), new(1003, "a\nb", [])]);

        string text = batch.Encode(now: 1005);

        // An event carries its age instead of its time: 1005 - 1000 is 5. The receiver subtracts
        // that from its own clock, 50 - 5 = 45, so the two clocks need not agree.
        Assert.Equal("2\n77\n5\ntap\n1\nx\n1 2\n77\n2\na b\n0\n", text);
        var received = EventLogBatch.Parse(text, now: 50);
        Assert.Equal([(45, "tap"), (48, "a b")], received.Entries.Select(entry => (entry.Timestamp, entry.Event)));
        Assert.Equal([("x", "1 2")], received.Entries[0].Params);
    }

    /// <summary>
    /// Counts must match the lines exactly: too few events, too few parameters and a surplus line
    /// are refused alike.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-1\n")]
    [InlineData("2\n77\n5\ntap\n0\n")]
    [InlineData("1\n77\n5\ntap\n2000000000\nx\n1\n")]
    [InlineData("1\n77\n5\ntap\n0\nmore\n")]
    public void A_text_that_is_no_batch_is_refused(string text) =>
        Assert.Throws<InvalidDataException>(() => EventLogBatch.Parse(text, now: 0));
}
