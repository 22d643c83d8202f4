using System.Text.RegularExpressions;

namespace Korva.Loc;

/// <summary>A tag that translators write in place of a group of rich-text tags.</summary>
/// <param name="CorrespondingTags">The insides of the opening tags, such as b or color=#FA246E.</param>
public sealed partial record TagEntry(string TagKey, IReadOnlyList<string> CorrespondingTags)
{
    [GeneratedRegex("^([a-zA-Z0-9]*)[= ]*")]
    private static partial Regex FirstAttrRegex { get; }

    public string LeftTags() => $"<{string.Join("><", CorrespondingTags.Select(tag => tag.Trim()))}>";

    public string RightTags() => $"</{string.Join("></", CorrespondingTags.Reverse().Select(NameOf))}>";

    private static string NameOf(string tag) => FirstAttrRegex.Match(tag.Trim()).Groups[1].Value;
}
