using Korva.Engine.Storage;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>
/// A start on a content folder without a manifest, as <c>dotnet run</c> and the tests have it, in which a file that
/// the game cannot play without is damaged: its loader ends the start with one line that names it.
/// </summary>
public sealed class DamagedContentTests
{
    private static readonly string[] s_neededFiles =
    [
        "fonts/Nunito-ExtraBold.ttf", "shaders/Engine/Sprite.frag", "levels/classic.json", "texts/en/game-screen.json",
        "config/gameplay.json", "themes/default.json",
    ];

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var path in s_neededFiles)
            {
                foreach (var damage in DamagedContent.Damages)
                    cases.Add(path, damage);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_that_the_game_cannot_play_without_ends_the_start_in_one_line(string path, string damage)
    {
        var content = DamagedContent.CopyWith(path, damage);
        try
        {
            var host = new TestHost(configure: options => options with { ContentFolder = content });
            using var game = new Player(host);

            // Frames draw nothing here, and a shader is compiled when a picture is taken, as a window would each frame.
            host.AdvanceUntil(() => host.Capture() is not null && (host.Host.IsRefused || game.HasStarted), limit: 10);

            Assert.StartsWith($"The game's file content/{path} ", host.Host.ContentFaults.Refusal);
            Assert.Empty(host.Problems);
            Assert.Empty(Directory.GetFileSystemEntries(host.DataFolder));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
