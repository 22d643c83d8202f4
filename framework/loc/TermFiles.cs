using System.Text.Json;
using Korva.Engine.Storage;

namespace Korva.Loc;

/// <summary>
/// Reads a language's texts: every JSON file in its folder, one file a feature. A member is a text, or an object of
/// texts whose keys are joined to its own name by a dot. A member that holds anything else is no term.
/// </summary>
public static class TermFiles
{
    /// <summary>
    /// The terms of all the language's files, in the order of the files' names. Every language has the same files, so
    /// that one missing from its folder is known by another's. A file that is missing or damaged is reported to the
    /// host's content faults: one of the fallback language is thrown, and the start ends; for one of another language,
    /// the fallback language's file stands in.
    /// </summary>
    public static IEnumerable<(string Key, string Text)> Read(string languageCode, string fallbackCode)
    {
        var folder = $"{LocalizationManager.LTRFolderName}/{languageCode}";
        var names = Resources.List(LocalizationManager.LTRFolderName)
            .Select(path => path.Split('/'))
            .Where(parts => parts.Length == 3 && Path.GetExtension(parts[2]) == ".json")
            .Select(parts => parts[2])
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
        if (names.Count == 0)
            throw new FileNotFoundException($"There are no texts in {folder}.");

        return names.SelectMany(name => ReadFile(languageCode, name, fallbackCode));
    }

    private static IEnumerable<(string Key, string Text)> ReadFile(string languageCode, string name, string fallbackCode)
    {
        var path = PathOf(languageCode, name);
        if (languageCode == fallbackCode)
            return ReadTerms(path);

        try
        {
            if (!Host.Current.ContentFaults.IsDamaged(path))
                return ReadTerms(path);
        }
        catch (InvalidDataException)
        {
            // The faults have told the player of the file, once.
        }

        return ReadTerms(PathOf(fallbackCode, name));
    }

    private static string PathOf(string languageCode, string name) =>
        $"{LocalizationManager.LTRFolderName}/{languageCode}/{name}";

    private static IEnumerable<(string Key, string Text)> ReadTerms(string path)
    {
        var text = Resources.ReadNeededText(path);
        try
        {
            using var document = JsonDocument.Parse(text);
            return [.. document.RootElement.EnumerateObject().SelectMany(TermsOf)];
        }
        catch (Exception damaged) when (damaged is JsonException or InvalidOperationException)
        {
            throw Host.Current.ContentFaults.Unusable(path, damaged);
        }
    }

    private static IEnumerable<(string Key, string Text)> TermsOf(JsonProperty member) => member.Value.ValueKind switch
    {
        JsonValueKind.String => [(member.Name, member.Value.ToString())],
        JsonValueKind.Object => member.Value.EnumerateObject()
            .Where(inner => inner.Value.ValueKind == JsonValueKind.String)
            .Select(inner => ($"{member.Name}.{inner.Name}", inner.Value.ToString())),
        _ => [],
    };
}
