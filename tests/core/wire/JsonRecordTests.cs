/*
 * Checks the JSON form of matches, statistics, replays, profiles and accounts. Several records
 * keep dictionaries in memory but flat arrays in JSON, so they are packed before writing and
 * unpacked after reading, also when nested in another record. Most tests compare exact text, which
 * makes field names, order and number form part of what is checked.
 */
using System.Text.Json;

namespace Velmora.Tests;

public sealed class JsonRecordTests
{
    [Fact]
    public void A_match_written_twice_gives_one_text_and_reads_back_with_decks_and_variables()
    {
        var match = new FightMatch { BotDifficulty = 2, AdditionalVariables = { ["a"] = "1", ["b"] = "2" } };
        match.TopPlayer = new()
        {
            DisplayName = "Top",
            HP = 30,
            AvatarId = 1,
            IsBot = true,
            Deck = { [CardColor.Red] = new(202, 3) },
        };
        match.BottomPlayer.Deck = FreshInventory.Create().Deck;

        var json = match.GetJSON();
        var read = FightMatch.FromJSON(json);

        // A deck is written as eight numbers, a hero and its level four times over, with zeros for
        // the colors that have no hero.
        Assert.Equal(
            """
            {"TopPlayer":{"DisplayName":"Top","Heroes":[202,3,0,0,0,0,0,0],"HP":30,"Rating":0,"AvatarId":1,
            "PublicId":"","IsColoredDisplayName":false,"IsBot":true},
            "BottomPlayer":{"DisplayName":"","Heroes":[5,1,2,1,3,1,4,1],"HP":0,"Rating":0,"AvatarId":0,
            "PublicId":"","IsColoredDisplayName":false,"IsBot":false},
            "BotDifficulty":2,"AVKeys":["a","b"],"AVValues":["1","2"]}
            """.ReplaceLineEndings(""),
            json
        );
        // The second writing must not add to the arrays of the first, or the keys would appear
        // twice.
        Assert.Equal([json, json], [match.GetJSON(), read.GetJSON()]);
        Assert.Equal(match.TopPlayer.Deck, read.TopPlayer.Deck);
        Assert.Equal(match.BottomPlayer.Deck, read.BottomPlayer.Deck);
        Assert.Equal(match.AdditionalVariables, read.AdditionalVariables);
    }

    [Fact]
    public void Records_nested_in_a_journal_are_completed_too()
    {
        var entry = WireJson
            .Read<FightLogRecordsList>(
                """[{"OverState":4,"Match":{"TopPlayer":{"Heroes":[12,0,2,3],"AvatarId":1},"AVKeys":["a","a"],"AVValues":["1","2"]}}]"""
            )
            .Single();

        Assert.Equal(FightOverState.TopWon, entry.OverState);
        // The pair 12, 0 has level 0 and is dropped. Hero 2 lands on green.
        Assert.Equal(new() { [CardColor.Green] = new(2, 3) }, entry.Match.TopPlayer.Deck);
        // The key stands twice, and the later value wins.
        Assert.Equal("2", entry.Match.AdditionalVariables["a"]);
    }

    /// <summary>
    /// The last two cases break the pairing: a hero without a level, and a key without a value.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"TopPlayer":null}""")]
    [InlineData("""{"TopPlayer":{"Heroes":[5]}}""")]
    [InlineData("""{"AVKeys":["a"]}""")]
    public void A_malformed_match_is_refused(string json) =>
        Assert.ThrowsAny<JsonException>(() => FightMatch.FromJSON(json));

    [Fact]
    public void Statistics_travel_with_their_bytes_as_numbers()
    {
        var stats = new GameStats { GameEngineData = [1, 200], OverState = FightOverState.Draw };
        stats.TopPlayer.Kills.Blue++;

        var json = stats.GetJSON();
        var read = GameStats.FromJSON(json);

        // System.Text.Json would by default write a byte array as a base64 string; this format
        // wants plain numbers.
        Assert.StartsWith(
            """{"GameEngineData":[1,200],"TopPlayer":{"Colors":{"Red":0,"Green":0,"Blue":0,"Yellow":0},""",
            json
        );
        // The enum travels as its number, 2 for a draw, and the field name must keep this exact
        // spelling.
        Assert.EndsWith(""","OverState":2,"IsDobleExpiredFightOver":false}""", json);
        Assert.Equal([1, 200], read.GameEngineData!);
        Assert.Equal(new(0, 0, 1, 0), read.TopPlayer.Kills);
    }

    [Fact]
    public void A_replay_carries_its_turns_and_passes_but_not_its_journal_entry()
    {
        // The text is also the expected output, so its field order and lack of spaces matter.
        const string json = """
            {"Turns":[{"ServerTime":0,"TurnExpirationTime":0,"TurnNo":1,"isExpired":false,"isFightOver":false,"Input":[1,0,1,2]},{"ServerTime":0,"TurnExpirationTime":0,"TurnNo":2,"isExpired":true,"isFightOver":true,"Input":[]}],"Context":[]}
            """;

        var replay = WireJson.Read<FightLogReplay>(json);

        // Four numbers of input unpack to three points, and an empty input is a pass with none.
        Assert.Equal([3, 0], replay.Turns.Select(turn => turn.PlayerInput.Move.points.Count));
        Assert.Equal(json, WireJson.Write(replay));
    }

    [Fact]
    public void A_public_profile_unpacks_its_deck_and_progress()
    {
        const string json =
            """{"HighestRating":9,"TotalWins":8,"BaseLevel":7,"Heroes":[3,2,0,0,0,0,0,0],"Progress":[1,7,2,3]}""";

        var details = WireJson.Read<PlayerFullRecord>($$"""{"Details":{{json}}}""").Details;

        // The color comes from the hero, not from the place in the array: hero 3 stands in the
        // first pair and is still blue.
        Assert.Equal(new(3, 2), details.LastWinDeck[CardColor.Blue]);
        // Progress holds pairs of feature and value, so 1, 7, 2, 3 gives 7 for feature 1 and 3 for
        // feature 2.
        Assert.Equal(new() { [GameFeature.Heroes] = 7, [GameFeature.Achievements] = 3 }, details.FeatureProgress);
        Assert.Equal(json, WireJson.Write(details));
    }

    [Fact]
    public void An_account_prints_without_its_secrets_but_travels_with_them()
    {
        var account = new PlayerInfo
        {
            PlayerId = "secret-id",
            UID = "secret-uid",
            DisplayName = "Ada",
        };

        Assert.DoesNotContain("secret", $"{account}");
        Assert.Contains("Ada", $"{account}");
        // The comparison covers the ids that printing leaves out, so the copy and the JSON must
        // both keep them.
        Assert.Equal(account, PlayerInfo.FromJSON(account.Copy().GetJSON()));
    }

    /// <summary>
    /// 1295 is 35 * 36 + 35, hence ZZ. A negative or blank id leaves the bare sign.
    /// </summary>
    [Theory]
    [InlineData("0", "#0")]
    [InlineData("36", "#10")]
    [InlineData("1295", "#ZZ")]
    [InlineData("-5", "#")]
    [InlineData("", "#")]
    public void A_public_id_is_shown_in_base_36(string id, string shown) =>
        Assert.Equal(shown, new PlayerInfo { PublicId = id }.PublicIdLettered);
}
