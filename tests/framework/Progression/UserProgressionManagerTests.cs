/*
 * Exercises loading, saving, upgrading and resetting through the static UserProgressionManager,
 * with Prefs as the store beneath it. Init loads the text under Key with a SampleGame as both
 * factory and upgrader, after which Data gives the current record. Because the manager is static,
 * a test creates a TestHost first and calls Init before it touches Data. Relaunch separates what
 * was stored from what was only in memory, and the host's log shows what was reported.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Korva.Connect.Progression;
using Korva.Connect.Progression.Serialization;
using Korva.Engine.Storage;

namespace Korva.Framework.Tests.Progression;

public sealed partial class UserProgressionManagerTests
{
    private const string Key = "save";
    /// <summary>
    /// Where the text of an unusable save is kept; a second, different text goes under the same
    /// name with ".2" added.
    /// </summary>
    private const string SideKey = "save.unreadable";
    /// <summary>
    /// Differs from the zero an int starts with, so a record made by Empty can be told from one
    /// that was merely left unfilled.
    /// </summary>
    private const int StartingCoins = 7;

    private static Record Data => (Record)UserProgressionManager.Data;

    [Fact]
    public void A_first_launch_writes_nothing_and_a_save_survives_a_kill()
    {
        using var host = new TestHost();
        var saves = 0;
        UserProgressionManager.OnSaved += _ => saves++;
        // With nothing stored, Init returns false and leaves the key absent; only a later save
        // creates it.
        Assert.False(Init());
        Assert.False(Prefs.Has(Key));

        // Moves the clock away from the time of Init, so that UpdatedAt shows the time of the
        // save.
        host.Advance(2);
        Data.Coins = 40;
        UserProgressionManager.SaveToLocal();
        // Nothing flushes the store between the save and the kill, so SaveToLocal alone has to
        // make the text last.
        host.Relaunch(kill: true);

        Assert.True(Init());
        Assert.Equal((40, host.WallClock.GetLocalNow(), 1), (Data.Coins, Data.UpdatedAt, saves));
        // Also pins the order and format: the game's members first, schemaVersion last, and a time
        // with fractional seconds and a UTC offset.
        Assert.Matches("""^\{"Coins":40,.*"updatedAt":"[^"]+\.\d+[+-]\d\d:\d\d","schemaVersion":2\}$""", Stored());
        Assert.False(Prefs.Has(SideKey));
    }

    /// <summary>
    /// A null second value means that the text is set aside without a message, as for "{}" and
    /// "null". The whole number -99999999999 is outside int yet is reported as not positive, while
    /// 99999999999.5 is a bad format. The NoGold case has version 1, so it gets as far as the
    /// upgrader and fails there.
    /// </summary>
    [Theory]
    [InlineData("{}", null)]
    [InlineData("null", null)]
    [InlineData("""{"Coins":5,"schemaV""", "LineNumber: 0")]
    [InlineData("[5]", "could not be converted to System.Text.Json.Nodes.JsonObject")]
    [InlineData("""{"Coins\ud800":5,"schemaVersion":2}""", "missing low surrogate")]
    [InlineData("""{"Coins":5}""", "Missing key schemaVersion in save.")]
    [InlineData("""{"schemaVersion":"abc"}""", "Bad format for key schemaVersion in save (abc).")]
    [InlineData("""{"schemaVersion":-2}""", "schemaVersion must be a positive integer (-2).")]
    [InlineData("""{"schemaVersion":-99999999999}""", "schemaVersion must be a positive integer (-99999999999).")]
    [InlineData("""{"schemaVersion":99999999999.5}""", "Bad format for key schemaVersion in save (99999999999.5).")]
    [InlineData("""{"schemaVersion":true}""", "Bad format for key schemaVersion in save (true).")]
    [InlineData("""{"schemaVersion":"Infinity"}""", "Bad format for key schemaVersion in save (Infinity).")]
    [InlineData("""{"schemaVersion":{"v":1}}""", """Bad format for key schemaVersion in save ({"v":1}).""")]
    [InlineData("""{"schemaVersion":null}""", "Bad format for key schemaVersion in save (null).")]
    [InlineData(
        """{"schemaVersion":"3\nLumiva: fake line\u001b[31m"}""",
        @"Bad format for key schemaVersion in save (3\nLumiva: fake line\u001B[31m).")]
    [InlineData("""{"Coins":"many","schemaVersion":2}""", "Path: $.Coins")]
    [InlineData("""{"NoGold":5,"schemaVersion":1}""", "No gold.")]
    [MemberData(nameof(LargeDocuments))]
    public void An_unusable_document_starts_afresh_and_stays_recoverable(string text, string? logged)
    {
        using var host = new TestHost();
        Prefs.SetString(Key, text);

        Init();
        // Loading alone must not replace the bad text under the key, even though play already goes
        // on with a new record.
        Assert.Equal((StartingCoins, text), (Data.Coins, Stored()));
        // This save overwrites the key, so after the relaunch the side key is the only place where
        // the old text can still be found.
        UserProgressionManager.SaveToLocal();
        host.Relaunch(kill: true);
        Init();

        Assert.Equal(text, Prefs.GetString(SideKey));
        if (logged == null)
        {
            Assert.Empty(host.Problems);
            return;
        }

        var told = Assert.Single(host.Log, entry => entry.Level != LogLevel.Log);
        Assert.Contains(logged, told.Message);
        Assert.EndsWith($"Play starts afresh, and the text is kept under {SideKey}.", told.Message);
        // A line break in the save's own text must stay escaped, or a save could forge a separate
        // log line.
        Assert.DoesNotContain('\n', told.ToString());
        // The 20,000-member document proves the bound: the quoted value is cut, and the limit
        // leaves room for the words around it.
        Assert.InRange(told.Message.Length, 0, 2 * OutsideText.MaxLength);
        Assert.True(told.IsForPlayer, "The player was not told on stderr.");
    }

    /// <summary>A value of the save's too large for a line: it is cut as outside text is.</summary>
    public static TheoryData<string, string?> LargeDocuments => new()
    {
        {
            """{"schemaVersion":{""" + string.Join(',', Enumerable.Range(0, 20_000).Select(n => $"\"m{n}\":{n}")) + "}}",
            "characters in all])"
        },
    };

    /// <summary>
    /// Here "{}" is reported too, unlike in the case without a good copy, because the player goes
    /// back to an earlier state.
    /// </summary>
    [Theory]
    [InlineData("""{"Coins":5,"schemaV""")]
    [InlineData("""{"Coins":[],"schemaVersion":2}""")]
    [InlineData("{}")]
    public void An_unusable_document_is_taken_from_the_last_good_copy_of_the_store(string text)
    {
        using var host = new TestHost();
        Init();
        Data.Coins = 40;
        UserProgressionManager.SaveToLocal();
        // A save still waiting for the disk gives way to a newer one; this one has to reach the last good copy.
        host.WaitForWrites();
        // Writing 41 turns the stored 40 into the last good copy. The damage below then hits the
        // 41, which is why 40 is expected back.
        Data.Coins = 41;
        UserProgressionManager.SaveToLocal();
        host.Relaunch(kill: true);
        // Goes past Prefs on purpose, since a write through the store would make 41 the last good
        // copy.
        StoreOnDisk(host, text);

        Init();

        Assert.Equal((40, text), (Data.Coins, Prefs.GetString(SideKey)));
        // The recovered record is put back under the key during Init, without a call to
        // SaveToLocal.
        Assert.StartsWith("""{"Coins":40,""", Stored());
        var told = Assert.Single(host.Problems);
        Assert.EndsWith($"The last good copy is used, and the text is kept under {SideKey}.", told);
        Assert.DoesNotContain('\n', told);
    }

    [Fact]
    public void A_document_of_a_newer_schema_is_left_as_it_is_and_never_saved_over()
    {
        using var host = new TestHost();
        const string newer = """{"Coins":5,"schemaVersion":3}""";
        Prefs.SetString(Key, newer);
        Prefs.Flush();

        // A newer document counts as retrieved, so the game can run, but the save and the reset
        // below must both leave the stored text alone.
        Assert.True(Init());
        Data.Coins = 40;
        UserProgressionManager.SaveToLocal();
        UserProgressionManager.Reset();
        host.Relaunch(kill: true);

        // No side copy is needed, because the text never leaves its own key.
        Assert.Equal((newer, false), (Stored(), Prefs.Has(SideKey)));
        Assert.Contains("made by a newer version", Assert.Single(host.Problems));
    }

    /// <summary>
    /// A null text stands for a key that is missing altogether, as opposed to one with damaged
    /// content.
    /// </summary>
    [Theory]
    [InlineData("""{"Coins":5,"schemaV""")]
    [InlineData("""{"Coins":5}""")]
    [InlineData(null)]
    public void A_newer_document_in_the_last_good_copy_goes_back_under_the_key_and_is_never_saved_over(string? text)
    {
        using var host = new TestHost();
        const string newer = """{"Coins":5,"schemaVersion":3}""";
        Prefs.SetString(Key, newer);
        Prefs.Flush();
        // The newer document has to reach the disk before the next write, or it would be replaced
        // while waiting and never become the last good copy.
        host.WaitForWrites();
        if (text is null)
            Prefs.Delete(Key);
        else
            Prefs.SetString(Key, text);
        Prefs.Flush();
        host.Relaunch(kill: true);

        // The result tells whether the key itself held a text: it is false for the deleted key,
        // although the last good copy then supplies the document.
        Assert.Equal(text is not null, Init());
        Data.Coins = 40;
        UserProgressionManager.SaveToLocal();
        UserProgressionManager.Reset();
        host.Relaunch(kill: true);

        // With the key deleted there was no bad text to keep, so the side key is not looked at.
        Assert.Equal((newer, text), (Stored(), text is null ? null : Prefs.GetString(SideKey)));
        Assert.Contains("made by a newer version", Assert.Single(host.Problems));
    }

    /// <summary>
    /// Record has version 2, so only whole numbers above 2 count as newer, whether bare or quoted.
    /// Size must not matter: 1e3 is 1000, and 1E400 is beyond double, yet both are newer. 2.5 is
    /// above 2 but not whole, and text that can't be read is not newer even if it says 3.
    /// </summary>
    [Theory]
    [InlineData("""{"Coins":5,"schemaVersion":3}""", true)]
    [InlineData("""{"Coins":5,"schemaVersion":"3"}""", true)]
    [InlineData("""{"Coins":5,"schemaVersion":99999999999}""", true)]
    [InlineData("""{"Coins":5,"schemaVersion":"99999999999"}""", true)]
    [InlineData("""{"Coins":5,"schemaVersion":99999999999999999999999}""", true)]
    [InlineData("""{"Coins":5,"schemaVersion":1e3}""", true)]
    [InlineData("""{"Coins":5,"schemaVersion":1E400}""", true)]
    [InlineData("""{"Coins":5,"schemaVersion":2.5}""", false)]
    [InlineData("""{"Coins":5,"schemaVersion":-99999999999}""", false)]
    [InlineData("""{"Coins":5,"schemaVersion":2}""", false)]
    [InlineData("""{"Coins":5,"schemaVersion":0}""", false)]
    [InlineData("""{"Coins":5,"schemaV""", false)]
    [InlineData("""{"Coins\ud800":5,"schemaVersion":3}""", false)]
    [InlineData(null, false)]
    public void A_newer_document_is_told_apart_before_the_store_is_in_use(string? text, bool isNewer)
    {
        using var host = new TestHost();

        // Needs no Init: the version to compare with comes from the attribute on the given type.
        Assert.Equal(isNewer, UserProgressionManager.IsOfNewerSchema(text, typeof(Record)));
        // The question is silent, even for broken text; reporting is left to the load itself.
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Each_different_unusable_document_is_kept_once()
    {
        using var host = new TestHost();
        // The repeats come after both texts are kept, so each must be compared with all the kept
        // ones, not just the latest.
        foreach (var text in new[] { "first", "second", "first", "second" })
        {
            Prefs.SetString(Key, text);
            Init();
        }

        Assert.Equal(("first", "second"), (Prefs.GetString(SideKey), Prefs.GetString(SideKey + ".2")));
        Assert.False(Prefs.Has(SideKey + ".3"));
    }

    [Fact]
    public void An_older_document_is_upgraded_and_saved_at_once()
    {
        using var host = new TestHost();
        // The version is a quoted "1", which is accepted as a number and, being below 2, sends the
        // payload through UpgradePayload.
        Prefs.SetString(Key, """{"Gold":12,"schemaVersion":"1"}""");

        Init();

        Assert.Equal(12, Data.Coins);
        // No SaveToLocal was called, so the new version in the store shows that Init wrote the
        // upgraded record itself.
        Assert.EndsWith("\"schemaVersion\":2}", Stored());
    }

    [Fact]
    public void Loading_a_member_of_the_wrong_type_directly_throws()
    {
        using var host = new TestHost();
        Init();

        // Init absorbs such a document and starts afresh; a direct load passes the failure to its
        // caller as a MigrationException.
        Assert.Throws<MigrationException>(() => UserProgressionManager.LoadFromSaveData(
            """{"Coins":[],"schemaVersion":2}""", JsonSerializationTarget.Local, out _));
    }

    [Fact]
    public void A_reset_saves_a_new_record_and_reports_a_reset_but_no_save()
    {
        using var host = new TestHost();
        Init();
        Data.Coins = 99;
        var events = new List<string>();
        UserProgressionManager.OnSaved += _ => events.Add("saved");
        UserProgressionManager.OnReset += record => events.Add($"reset to {((Record)record).Coins}");

        UserProgressionManager.Reset();

        // The store is written as well, as the next check shows, but listeners hear only of the
        // reset, with the new record's 7 coins instead of 99.
        Assert.Equal(["reset to 7"], events);
        Assert.StartsWith("""{"Coins":7,""", Stored());
    }

    /// <summary>
    /// The last value lists Cloud, Local, NeverWritten and NeverRead as read from 1, 2, 3 and 4.
    /// For Local that is 0,2,3,0: the other target's member and NeverRead keep their default, while
    /// NeverWritten is still read.
    /// </summary>
    [Theory]
    [InlineData(JsonSerializationTarget.Local, """{"Local":0,"NeverRead":0}""", "0,2,3,0")]
    [InlineData(JsonSerializationTarget.Cloud, """{"Cloud":0,"NeverRead":0}""", "1,0,3,0")]
    public void Markers_filter_nested_members(JsonSerializationTarget target, string written, string read)
    {
        using var host = new TestHost();
        Init();

        var text = """{"Marks":{"Cloud":1,"Local":2,"NeverWritten":3,"NeverRead":4}}""";
        var marks = Assert.IsType<Record>(UserProgressionManager.Deserialize(text, target)).Marks;

        // The markers sit one level down, in Marks, so the expected text is only a part of the
        // whole record.
        Assert.Contains(written, UserProgressionManager.Serialize(Data, target));
        Assert.Equal(read, $"{marks.Cloud},{marks.Local},{marks.NeverWritten},{marks.NeverRead}");
    }

    private static string Stored() => Prefs.GetString(Key);

    /// <summary>Puts a text under the key in the store's file, as a damaged disk or an outside program would.</summary>
    private static void StoreOnDisk(TestHost host, string text)
    {
        var path = Path.Combine(host.DataFolder, "prefs.json");
        // The store's file is one JSON object in which a save is a string value, so even broken
        // save text leaves the file itself readable.
        var values = Assert.IsType<JsonObject>(JsonNode.Parse(File.ReadAllText(path)));
        values[Key] = text;
        File.WriteAllText(path, values.ToJsonString());
    }

    /// <summary>
    /// Loads with a new SampleGame each time and returns whether a save was retrieved. It can be
    /// called repeatedly within one host, and each call reads the key again.
    /// </summary>
    private static bool Init()
    {
        var game = new SampleGame();
        UserProgressionManager.Init(game, game, "", Key, out var retrieved);
        return retrieved;
    }

    /// <summary>
    /// The test documents are built round this number: 1 is older and gets upgraded, 3 is newer and
    /// is left alone. Raising it means changing those texts too.
    /// </summary>
    [ProgressionSchemaVersion(2)]
    public sealed class Record : AUserProgressionData
    {
        public int Coins { get; set; }
        public Marked Marks { get; set; } = new();

        protected override IJsonTypeInfoResolver JsonTypes() => RecordTypes.Default;
    }

    /// <summary>
    /// Has one field for each marker. They are fields, not properties, so the serializer sees them
    /// only where IncludeFields is set; GeneratedMarkersTests uses the type too.
    /// </summary>
    public sealed class Marked
    {
        [JsonCloudOnly] public int Cloud;
        [JsonLocalOnly] public int Local;
        [JsonIgnoreSerialization] public int NeverWritten;
        [JsonIgnoreDeserialization] public int NeverRead;
    }

    private sealed class SampleGame : IUserProgressionDataFactory, IUserProgressionDataUpgrader
    {
        public Type TypeToDeserialize => typeof(Record);

        public AUserProgressionData Empty() => new Record { Coins = StartingCoins };

        /// <summary>
        /// Carries version 1's Gold over to Coins. The clone is needed because a JsonNode can have
        /// only one parent, and assigning the original would throw. A missing or null Gold throws,
        /// which Init treats as an unusable document.
        /// </summary>
        public void UpgradePayload(int initialVersion, JsonObject payload) =>
            payload["Coins"] = payload["Gold"]?.DeepClone() ?? throw new InvalidDataException("No gold.");
    }

    [JsonSourceGenerationOptions(
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(Record))]
    private sealed partial class RecordTypes : JsonSerializerContext;
}
