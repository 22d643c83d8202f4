/*
 * Damages files of a small content folder and checks what ContentCheck makes of it: a refusal of
 * the start, a logged error, or nothing. The constructor writes the files and then their manifest,
 * and a test breaks some of them before it calls Start. WaitForRefusal gives the line that stops
 * the start, or null if the game may go on. What else was found reaches the log through ReportTo,
 * which the tests call after Checked has completed and a host exists.
 */
using Korva.Engine.Storage;

namespace Korva.Platform.Tests.Storage;

/// <summary>A release's content checked against its manifest, as each start does it.</summary>
public sealed class ContentCheckTests : IDisposable
{
    private const string Needed = "levels/one.json";
    private const string Optional = "art/sky.picture";
    private const string FoundByItsLoader = "bundles/audio/clips/tap.ogg";

    /// <summary>
    /// Bounds the wait for Checked, so that a check that hangs fails the test instead of stopping
    /// the run.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(1);

    private readonly string _content = Directory.CreateTempSubdirectory("lumiva-content-").FullName;
    private readonly Dictionary<string, int> _sizes = new()
    {
        [Needed] = 300,
        [Optional] = 5000,
        [FoundByItsLoader] = 800,
        // Needed too, and left whole: a path may hold a space.
        ["texts/en/a b.json"] = 40,
    };

    public ContentCheckTests()
    {
        foreach (var (path, size) in _sizes)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_content, path))!);
            // The bytes count up and wrap round after 255, so the content is the same on each run
            // and differs from file to file only in length.
            File.WriteAllBytes(Path.Combine(_content, path), Enumerable.Range(0, size).Select(i => (byte)i).ToArray());
        }

        // Must come after the files are written and before any is broken: the manifest records
        // them whole, and the damage is measured against it.
        ContentManifest.Write(_content);
    }

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_file_that_the_game_cannot_play_without_refuses_the_start_in_one_line(Damage damage)
    {
        Break(Needed, damage);
        // A second fault, in a file the game can do without, shows that the refusal names the
        // needed file and that this one is not reported as well.
        Break(Optional, Damage.Deleted);

        var check = ContentCheck.Start(_content)!;

        Assert.Equal(ContentFaults.LineFor(Needed, ProblemOf(Needed, damage)), check.WaitForRefusal());
        // A host awaits on its own thread, which a test does not run: it is made once the check is over.
        await check.Checked.WaitAsync(s_patience);
        using var host = new TestHost();
        check.ReportTo(host.Host.ContentFaults);
        // The start ends here: the others are not checked.
        Assert.Empty(host.Host.ContentFaults.Reported);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task Any_other_damaged_file_is_told_once_and_the_start_goes_on(Damage damage)
    {
        Break(Optional, damage);
        Break(FoundByItsLoader, damage);

        var check = ContentCheck.Start(_content)!;
        Assert.Null(check.WaitForRefusal());
        await check.Checked.WaitAsync(s_patience);
        using var host = new TestHost();
        // The loader's report comes before the check's findings, so its reason stands, and the
        // check's own finding about the same file adds no second line.
        host.Host.ContentFaults.Report(FoundByItsLoader, "cannot be decoded");
        check.ReportTo(host.Host.ContentFaults);

        Assert.Equal(
            [ContentFaults.LineFor(FoundByItsLoader, "cannot be decoded"), ContentFaults.LineFor(Optional, ProblemOf(Optional, damage))],
            host.Logged(LogLevel.Error));
    }

    /// <summary>
    /// Deletion is left out here: without a manifest Start returns null, so there would be no
    /// refusal to wait for.
    /// </summary>
    [Theory]
    [InlineData(Damage.CutToHalf)]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.Emptied)]
    public void A_damaged_manifest_refuses_the_start(Damage damage)
    {
        Break(ContentManifest.FileName, damage);

        var refusal = ContentCheck.Start(_content)!.WaitForRefusal();

        Assert.StartsWith($"The game's file content/{ContentManifest.FileName} is damaged: ", refusal);
    }

    [Fact]
    public void Without_a_manifest_there_is_nothing_to_check()
    {
        Break(ContentManifest.FileName, Damage.Deleted);

        Assert.Null(ContentCheck.Start(_content));
    }

    /// <summary>
    /// Builds the expected wording from the size the file had when the manifest was written. For
    /// the needed file cut to half that is 150 bytes where 300 were built; a deleted one falls to
    /// the last arm.
    /// </summary>
    private string ProblemOf(string path, Damage damage) => damage switch
    {
        Damage.CutToHalf => $"is damaged: it has {_sizes[path] / 2} bytes where the game was built with {_sizes[path]}",
        Damage.RandomBytes => "is damaged: its bytes are not those it was built with",
        Damage.Emptied => $"is damaged: it has 0 bytes where the game was built with {_sizes[path]}",
        _ => "is missing",
    };

    private void Break(string path, Damage damage) => ContentCopy.BreakFile(Path.Combine(_content, path), damage);
}
