namespace Korva.App.Tests.Formats;

/// <summary>
/// What the game writes and sends is compared byte for byte with what it wrote and sent when each format was settled:
/// a player's files must read the same in every later version, and the services must get what they always got.
/// </summary>
public sealed class WrittenFormatTests
{
    public static TheoryData<string> Names =>
    [
        "prefs.json", "secured.json", "notifications.json", "cached-event.json", "upload.json",
        "remote-config-request.json", "contact-form.json",
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_file_or_a_body_is_written_as_it_always_was(string name)
    {
        var settled = WrittenFiles.ReadFile(Path.Combine(WrittenFiles.Folder, name));
        Assert.Equal(settled, WrittenFiles.All[name]);
    }
}
