namespace Korva.Lumiva.Tests.Shell;

/// <summary>
/// A start on a content folder without a manifest, as <c>dotnet run</c> and the tests have it, in which a file that
/// the game cannot play without is damaged: its loader ends the start with one line that names it.
/// </summary>
public sealed class RefusedStartTests
{
    [Theory]
    [MemberData(nameof(ContentCopy.EachDamageOfANeededFile), MemberType = typeof(ContentCopy))]
    public void A_damaged_file_that_the_game_cannot_play_without_ends_the_start_in_one_line(string path, Damage damage)
    {
        using var content = new ContentCopy();
        content.Break(path, damage);
        var host = new TestHost(configure: content.Use);
        using var game = new Player(host);

        // Frames draw nothing here, and a shader is compiled when a picture is taken, as a window would each frame.
        host.AdvanceUntil(() => host.Capture() is not null && (host.Host.IsRefused || game.HasStarted), limit: 10);

        Assert.StartsWith($"The game's file content/{path} ", host.Host.ContentFaults.Refusal);
        Assert.Empty(host.Problems);
        Assert.Empty(Directory.GetFileSystemEntries(host.DataFolder));
    }
}
