using System.Text.Json;
using Korva.Engine.Storage;

namespace Korva.Loc;

/// <summary>
/// Reads a language's texts: every JSON file in its folder, one file a feature. A member is a text, or an object of
/// texts whose keys are joined to its own name by a dot. A member that holds anything else is no term.
/// </summary>
public static class TermFiles
{
    /// <summary>The terms of all the language's files, in the order of the files' names.</summary>
    public static IEnumerable<(string Key, string Text)> Read(string languageCode)
    {
        var folder = $"{LocalizationManager.LTRFolderName}/{languageCode}";
        var files = Resources.List(folder).FindAll(path => Path.GetExtension(path) == ".json");
        if (files.Count == 0)
            throw new FileNotFoundException($"There are no texts in {folder}.");

        return files.SelectMany(ReadFile);
    }

    private static IEnumerable<(string Key, string Text)> ReadFile(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(Resources.ReadText(path) ?? "{}");
            return [.. document.RootElement.EnumerateObject().SelectMany(TermsOf)];
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{path} is not valid JSON: {exception.Message}", exception);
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
