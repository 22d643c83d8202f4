/*
 * Covers small helpers that have little to do with one another: text cutting, colour parsing, mesh
 * cloning, disk-full detection, local time and the singleton base. The first four need no host.
 * The time and singleton tests create a TestHost, because they depend on its clock, scene and log.
 */
using Korva.Engine.Rendering;
using Korva.Patterns;
using Korva.Utility;

namespace Korva.Framework.Tests.Utility;

public sealed class HelperTests
{
    /// <summary>
    /// Blanks at 3, 7 and 13 in a text of 18 characters put the single cut at 7, the closest to the
    /// middle. In "ab c d" the blanks at 2 and 4 are equally close to 3, and the later one is cut.
    /// With fewer blanks than cuts, the text stays on one line and its old break becomes a blank.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 1, "one two\nthree four")]
    [InlineData("ab c d", 1, "ab c\nd")]
    [InlineData("aa bb cc", 2, "aa\nbb\ncc")]
    [InlineData("too\nfew", 2, "too few")]
    public void A_clean_cut_breaks_at_the_closest_blanks(string text, int cuts, string expected) =>
        Assert.Equal(expected, text.CleanCut(cuts));

    /// <summary>
    /// Four digits are read as a short form with alpha last, and 0x33 / 255 gives 0.2. Unreadable
    /// text yields opaque white.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1, 0, 0, 1)]
    [InlineData("#0f00", 0, 1, 0, 0)]
    [InlineData("#0000FF33", 0, 0, 1, 0.2)]
    [InlineData("nonsense", 1, 1, 1, 1)]
    public void Colours_are_read_as_in_html(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), text.ToColor());

    [Fact]
    public void A_cloned_mesh_keeps_its_shape_when_the_source_changes()
    {
        var source = new Mesh([Vector3.UnitX], [Vector2.UnitY], [0, 0, 0]) { Name = "source" };

        // Overwriting the source's elements afterwards shows that the clone has arrays of its own;
        // the name is not carried over.
        var clone = Utils.CloneMesh(source);
        (source.Vertices[0], source.Uvs[0], source.Triangles[0]) = (Vector3.Zero, Vector2.Zero, 1);

        Assert.Equal(
            ("", Vector3.UnitX, Vector2.UnitY, 0), (clone.Name, clone.Vertices[0], clone.Uvs[0], clone.Triangles[0]));
    }

    [Fact]
    public void A_real_full_disk_is_told_from_other_failures()
    {
        Assert.True(new IOException("", unchecked((int)0x80070070)).IsDiskFull());
        Assert.False(new FileNotFoundException().IsDiskFull());
        // On Linux, writes to /dev/full fail for lack of space, which gives a genuine system error
        // to test with.
        if (OperatingSystem.IsLinux())
            Assert.True(Assert.Throws<IOException>(() => File.WriteAllText("/dev/full", "x")).IsDiskFull());
    }

    [Fact]
    public void Local_times_are_those_of_the_hosts_time_zone()
    {
        using var host = new TestHost();
        host.WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), "east", "east");
        host.WallClock.Now = DateTimeOffset.FromUnixTimeSeconds(20 * 3600);

        // 20:00 UTC is 05:00 the next day at +9 hours. Local midnight of that day is 15:00 UTC on
        // 1 January, hence 15 * 3600.
        Assert.Equal(new DateTime(1970, 1, 2, 5, 0, 0), DateTimeUtility.GameNow);
        Assert.Equal(15 * 3600, DateTimeUtility.GameToday.ToUtcUnixTime());
    }

    [Fact]
    public void A_singleton_is_made_when_there_is_none_and_reported_once_when_there_are_two()
    {
        using var host = new TestHost();
        Assert.Equal($"(singleton){typeof(Only).FullName}", Only.Instance.Object.Name);

        host.Relaunch();
        var first = new SceneObject("first").Add<Only>();
        new SceneObject("second").Add<Only>();

        // Both reads return the component that was added first, and together they log one error.
        Assert.Equal([first, first], [Only.Instance, Only.Instance]);
        Assert.Single(host.Logged(LogLevel.Error));
    }

    private sealed class Only : Singleton<Only>;
}
