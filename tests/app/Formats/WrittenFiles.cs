/*
 * Plays one scripted sitting against a loopback server and gathers the files it wrote and the
 * request bodies it sent, keyed by a file name for each. The sitting runs once, on the first read
 * of the collected texts, and its result is shared by later readers. The order of its steps
 * matters: the progress is filled in, moves are played, the clocks are fixed, and only then come
 * the event, the contact form and the reminder whose times end up in the texts. Last, values that
 * differ between runs or machines are replaced by names in braces.
 */
using System.Text;
using Korva.Analytics;
using Korva.Connect;
using Korva.Engine.Storage;
using Korva.Lumiva;
using Korva.Network;
using static Korva.Analytics.KorvaAnalytics;
using static Korva.Analytics.KorvaAnalyticsEvents;
using static Korva.Lumiva.UserProgressionData;

namespace Korva.App.Tests.Formats;

/// <summary>
/// Every file that one sitting of play writes and every body that it sends, for content that sets each of their
/// members, with the ids that a run draws at random named in their place.
/// </summary>
internal static class WrittenFiles
{
    /// <summary>Text that each escaping rule treats in its own way: quotes, markup, breaks, accents, emoji.</summary>
    public const string Awkward = "\"Forêt\" <b>&amp;</b>\n\\ 宝石 💎 \u2028 end";

    private const string Uploaded = """{"Total":1,"FailedRecordCount":0,"Events":[{"Result":"Ok"}]}""";

    /// <summary>
    /// The same text as Awkward, written as it stands inside a JSON string. This is a raw literal,
    /// so its backslashes reach the parser; a change to one constant needs the same change to the
    /// other.
    /// </summary>
    private const string AwkwardInJson = """\"Forêt\" <b>&amp;</b>\n\\ 宝石 💎 \u2028 end""";

    private const string Configuration =
        $$$"""{"k":{"value":"{{{AwkwardInJson}}}","value_origin":"test"},"plain":{"value":"on","value_origin":"o"}}""";

    /// <summary>
    /// Lazy keeps a failure too: if the sitting throws, each later reader gets the same exception
    /// without a second run.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> s_all = new(Write);

    public static IReadOnlyDictionary<string, string> All => s_all.Value;

    public static string Folder => Path.GetFullPath("../tests/app/Formats/Written", ContentLocator.Find());

    private static Dictionary<string, string> Write()
    {
        using var server = new LoopbackServer { Respond = Answer };
        using var game = Player.Launch(level: 12, coins: 640, undos: 3, hints: 2, tubes: 1, prepare: host =>
        {
            host.ConnectTo(server);
            var save = UserProgression.Data;
            (save.Guru, save.OnboardingCompleted) = (3, OnboardingProgress.DonePart1);
            save.TutorialFlags = (TutorialFlag)1;
            (save.LastLevelNumberWon, save.FirstLaunchVersion) = (11, Awkward);
            UserProgression.GainStars(90);
            UserProgression.SetLastLevelCompleted(Level.Types.Special, 2);
            UserProgression.SetCurrentLevelStartTime(77);
            UserProgression.SetShopExtraCoinsRewardLastTime(1_898_000_000);
            UserProgression.SetMinimalDateTimeToAskForReview(1_899_000_000);
            // The seven analytics numbers all differ, so two members that changed places in the
            // file would show.
            UserProgression.SaveLevelProgress_Special(new Level.LevelProgress
            {
                LevelNumber = 3,
                Hash = 5,
                Moves = [new Slot.Swap(0, 1, 2, 3, 2, 1, 2)],
                UnlockedStacks = [0],
                StarsReplayBoost = 4,
                AnalyticsData = new(1, 2, 3, 4, 5, 6, 7),
            });
            UserProgression.SetAcquiriedShopItems([new("dawn"), new("default")]);
            UserProgression.SetCurrentTheme("dawn");
            UserSettingsManager.MuteMusic(false);
            UserSettingsManager.MuteSFX(true);
            UserSettingsManager.EnableNotifications(true);
            UserSettingsManager.EnableHapticFeedback(false);
        });
        game.Host.PumpUntil(() => server.Requests.Any(IsConfigRequest));
        game.Host.DeliverAnswers();
        game.Play(3);
        game.Tap("undo");
        game.AddSlot();
        // The undo count is the number of moves that stand after the undo, so skipping as many
        // gives the solution's next move: with two standing, the third.
        game.Play(game.Solution.Skip(game.Level.GetUndoCount()).Take(1));
        game.Tap("hint");
        game.Wait(1);
        // How many frames the start takes varies with the machine's load; from here on, the times and the play clock
        // are the same in every run.
        game.Host.WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null);
        // The added ticks make 0.7891234 seconds, so each of the seven decimals that a time can
        // hold is other than zero, and a format that cuts some off shows. In UTC the hour is 10,
        // which tells local times from universal ones.
        game.Host.WallClock.Now = new DateTimeOffset(2030, 3, 4, 19, 5, 6, TimeSpan.FromHours(9)).AddTicks(7_891_234);
        // Init reads the stored text again, which puts the play clock at 4321 however long the
        // start took.
        Prefs.SetString(GameTimeManager.PlayerPrefsKey, "4321");
        GameTimeManager.Instance.Init();
        UserProgression.SaveToLocal();
        UserProfile.Displayname = Awkward;
        UserProfile.Email = "a@b.c";
        UserProfile.BirthGemId = "amber";
        AWSManager.AttributionData[Awkward] = Awkward;

        var cache = AWSEvent.OfflineCachingPath;
        // Pending writes must land before the cache is emptied, or an earlier event could turn up
        // afterwards and break the expectation of a single file.
        game.Host.WaitForWrites();
        Array.ForEach(Directory.GetFiles(cache), File.Delete);
        // One parameter for each kind of value: text, flag, fraction, a whole number beyond 32
        // bits (1,099,511,627,776), a small one, and null.
        LogEvent(
            "format_check", Parameter("text", Awkward), Parameter("flag", true), Parameter("ratio", 0.1),
            Parameter("long", 1L << 40), Parameter("count", 7), Parameter("nothing", (string?)null));
        game.Host.WaitForWrites();
        var cached = Assert.Single(Directory.GetFiles(cache));
        var files = new Dictionary<string, string> { ["cached-event.json"] = ReadFile(cached) };
        AWSManager.Instance.SendPackOfEvents();
        game.Host.DeliverAnswers();

        ContactForm.Initialize($"{server.Url}/tickets", "player-7");
        ContactForm.Send("a@b.c", Awkward);
        game.Host.DeliverAnswers();

        var due = game.Host.WallClock.Now.UtcDateTime.AddDays(1);
        NotificationsUtils.ScheduleNotification("default", Awkward, "Come back", due, NotificationType.Daily);
        // Copied into a list of its own before the host quits, then scheduled again through a
        // separate notifications object, which is disposed before the files are read.
        var reminders = game.Host.Notifications.Scheduled.ToList();
        game.Host.Host.Quit();
        using (var notifications = Saves.SoundFolder.CreateNotifications())
            reminders.ForEach(notifications.Schedule);

        game.Host.WaitForWrites();
        foreach (var name in (string[])["prefs.json", "secured.json", "notifications.json"])
            files[name] = ReadFile(Path.Combine(game.Host.DataFolder, name));
        // The last upload is the one sent after the clock was fixed; earlier ones may hold events
        // from the start of the sitting.
        files["upload.json"] = server.Requests.Last(request => request.Path.EndsWith("/events")).Body;
        files["remote-config-request.json"] = server.Requests.First(IsConfigRequest).Body;
        files["contact-form.json"] = server.Requests.Single(request => request.Path == "/tickets").Body;

        // The keys are this run's actual values, the cached file's name serving as the event's id.
        // Assigning by index lets two equal values share an entry, where the later name wins,
        // instead of throwing.
        var ids = new Dictionary<string, string>
        {
            [Host.Current.KeyStore.DeviceId] = "{device id}",
            [AWSManager.Instance.UserData.UserId] = "{user id}",
            [AWSManager.Instance.UserData.CurrentSessionId] = "{session id}",
            [Path.GetFileName(cached)] = "{event id}",
            [game.Host.Device.Model] = "{model}",
            [game.Host.Device.OsVersion] = "{system}",
        };
        return files.ToDictionary(file => file.Key, file => Named(file.Value, ids));
    }

    /// <summary>The file's bytes, as text that keeps them all: a mark of the encoding stays too.</summary>
    public static string ReadFile(string path) => Encoding.UTF8.GetString(File.ReadAllBytes(path));

    /// <summary>The text with each id replaced by its name, and the runtime's version, which a patch changes.</summary>
    private static string Named(string text, Dictionary<string, string> ids)
    {
        // Replaces each id wherever it occurs, also inside longer text, in the order of the
        // dictionary. An empty id would make Replace throw.
        foreach (var (id, name) in ids)
            text = text.Replace(id, name);
        // Matched together with its member name, so the same digits elsewhere in the text are left
        // alone.
        return text.Replace($"\"engine_version\":\"{Environment.Version}\"", "\"engine_version\":\"{runtime}\"");
    }

    /// <summary>
    /// The arms are tried from the top, so any path that is neither the contact form's nor an
    /// upload gets the configuration.
    /// </summary>
    private static ServerAnswer Answer(ReceivedRequest request) => request.Path switch
    {
        "/tickets" => new(200, "ok"),
        _ when request.Path.EndsWith("/events") => new(200, Uploaded),
        _ => new(200, Configuration),
    };

    private static bool IsConfigRequest(ReceivedRequest request) => request.Path.Contains("/remote-configs/");
}
