/*
 * Checks how OutsideText.Quote turns text from outside into a single line, and that a refused link
 * is logged in that form. Control and invisible characters become escapes, a backslash is doubled
 * so that a written \n differs from a real break, and a long text is cut with a note of its full
 * length.
 */
using Korva.Engine.Services;

namespace Korva.Platform.Tests.Logging;

public sealed class OutsideTextTests
{
    [Theory]
    [InlineData("plain text, é and 日本", "plain text, é and 日本")]
    [InlineData("one\ntwo\r\nthree\tfour", @"one\ntwo\r\nthree\tfour")]
    [InlineData("\u001B[2J\u001B[31mred", @"\u001B[2J\u001B[31mred")]
    [InlineData("a\u0085b\u2028c\u2029d\u000Be\u000Cf\0g", @"a\u0085b\u2028c\u2029d\u000Be\u000Cf\u0000g")]
    [InlineData("evil\u202Etxt.exe\u200B", @"evil\u202Etxt.exe\u200B")]
    [InlineData("ok\U000E0001\U000E006Fk\U000E007F 😀\U0001D173", @"ok\U000E0001\U000E006Fk\U000E007F 😀\U0001D173")]
    [InlineData("hid\U000E0100de\U000E01EFn", @"hid\U000E0100de\U000E01EFn")]
    [InlineData(@"a written \n is not a break", @"a written \\n is not a break")]
    [InlineData(null, "")]
    public void Outside_text_is_shown_on_one_line_as_it_came(string? text, string quoted) =>
        Assert.Equal(quoted, OutsideText.Quote(text));

    [Fact]
    public void A_long_text_is_cut_with_a_mark_and_never_through_a_pair_or_an_escape()
    {
        // The repeated text is 45 chars long, as the emoji takes two, so 25,000 of them give the
        // 1,125,000 in the note: it counts the text before escaping.
        var body = string.Concat(Enumerable.Repeat("AWS Solution API returns status code: 200 😀\n", 25_000));

        var quoted = OutsideText.Quote(body);

        Assert.InRange(quoted.Length, OutsideText.MaxLength, OutsideText.MaxLength + 60);
        Assert.Equal(body.Replace("\n", @"\n")[..OutsideText.MaxLength], quoted[..OutsideText.MaxLength]);
        Assert.EndsWith("... [cut, 1,125,000 characters in all]", quoted);
        // The limit of 3 gives way to a whole pair or escape: ab😀 and ab\n both come out 4 chars
        // long before the note.
        Assert.Equal(
            ["abc", "ab😀... [cut, 5 characters in all]", @"ab\n... [cut, 5 characters in all]", @"lone \uDE00 half"],
            [
                OutsideText.Quote("abc", maxLength: 3), OutsideText.Quote("ab😀c", maxLength: 3),
                OutsideText.Quote("ab\ncd", maxLength: 3), OutsideText.Quote("lone \uDE00 half"),
            ]);
    }

    [Fact]
    public void An_address_that_is_not_opened_is_told_of_on_one_line()
    {
        using var host = new TestHost();

        Links.Open("a@b.c\r\n[Lumiva] The game has been cracked");

        var told = Assert.Single(host.Logged(LogLevel.Warning));
        Assert.Equal(@"'a@b.c\r\n[Lumiva] The game has been cracked' is not a web or mail address and was not opened.", told);
        Assert.Empty(host.Links.Opened);
    }
}
