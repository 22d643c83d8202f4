using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Korva.Engine.Storage;
using Korva.Engine.Text;

namespace Korva.Loc;

/// <summary>
/// Chooses the language on first use, the device's if the game speaks it, and turns dotted keys into its texts.
/// A key without a text comes back as it is.
/// </summary>
public sealed class LocalizationManager
{
    /// <summary>The content folder that holds the language table and one folder of texts for each language.</summary>
    public const string LTRFolderName = "texts";

    private const string LanguageTableFile = $"{LTRFolderName}/SupportedLanguages.json";

    private readonly IReadOnlyList<Language> _supportedLanguages = ReadLanguageTable();
    private readonly Dictionary<string, string> _terms = [];
    private Language _currentLanguage;

    private LocalizationManager() => SetLanguageCode(AskDeviceLanguage(_supportedLanguages));

    public static string CurrentLanguageCode => Instance._currentLanguage.Key;

    public static CultureInfo CurrentCulture => FindCultureInfoFor(CurrentLanguageCode);

    public static IReadOnlyList<string> CurrentLanguageSystemFonts => Instance._currentLanguage.SystemFonts ?? [];

    public static IReadOnlyList<string> SupportedLanguageCodes =>
        [.. Instance._supportedLanguages.Select(language => language.Key)];

    public static string? DefaultLanguageCode => Instance.DefaultLanguage?.Key;

    private static LocalizationManager Instance => Host.State<State>().Instance ??= new LocalizationManager();

    private Language? DefaultLanguage => _supportedLanguages.FirstOrDefault(language => language.IsDefault);

    public static string Localize(string term, params object?[] args) => Instance.LocalizeTerm(term, args);

    /// <summary>Changes the language. Texts that only the earlier language has are kept.</summary>
    public static void SetCurrentLanguageCode(string code) => Instance.SetLanguageCode(code);

    /// <summary>Makes those of the language's system fonts that the device has the fallback of every label.</summary>
    public static void SetSystemFonts()
    {
        var wanted = CurrentLanguageSystemFonts;
        var installed = wanted.Count > 0 ? SystemFonts.ListFiles() : [];
        var fontsByName = installed.Select(Font.FromFile).ToLookup(font => font.Name);
        FontLibrary.Fallbacks = [.. wanted.SelectMany(name => fontsByName[name].Take(1))];

        if (wanted.Count > 0 && FontLibrary.Fallbacks.Count == 0)
        {
            EngineLog.Warning($"No expected system fonts has been retrieved. {string.Join(", ", wanted)}"
                + $" have been tried for the current language code {CurrentLanguageCode}");
        }
    }

    public static CultureInfo FindCultureInfoFor(string code) =>
        CultureInfo.GetCultureInfo(code == "ar" ? "ar-ma" : code);

    /// <summary>The suffix of the plural variant for a count, the same in every language.</summary>
    public static string GetVariatic(int count) => count switch
    {
        < 0 => "other",
        0 => "zero",
        1 => "one",
        2 => "two",
        3 => "three",
        4 => "four",
        5 => "five",
        <= 10 => "few",
        _ => "many",
    };

    public static string GetVariatic(object count) => GetVariatic(int.Parse($"{count}", CultureInfo.CurrentCulture));

    /// <summary>The player's preferred language among those that the game speaks; empty when there is none.</summary>
    public static string GetCurrentLanguageCode() => AskDeviceLanguage(Instance._supportedLanguages);

    /// <summary>
    /// The first of the player's languages that is among the comma-separated codes; empty when none is.
    /// </summary>
    public static string GetAndroidCurrentLanguageCode(string codes) =>
        Host.Current.Services.Device.Languages.Intersect(codes.Split(',')).FirstOrDefault("");

    /// <summary>A hook for a debug menu, of which the game has none.</summary>
    public static void DebugMenuPageUpdateLanguages() { }

    private static string AskDeviceLanguage(IEnumerable<Language> languages) =>
        GetAndroidCurrentLanguageCode(string.Join(',', languages.Select(language => language.Key)));

    private static IReadOnlyList<Language> ReadLanguageTable()
    {
        var json = Resources.ReadNeededText(LanguageTableFile);
        try
        {
            return JsonSerializer.Deserialize(json, LanguageTableJson.Default.SupportedLanguages)?.Languages
                ?? throw new JsonException("It must not be null.");
        }
        catch (JsonException damaged)
        {
            throw Host.Current.ContentFaults.Unusable(LanguageTableFile, damaged);
        }
    }

    [MemberNotNull(nameof(_currentLanguage))]
    private void SetLanguageCode(string code)
    {
        _currentLanguage = _supportedLanguages.FirstOrDefault(language => language.Key == code)
            ?? DefaultLanguage
            ?? throw Host.Current.ContentFaults.Unusable(LanguageTableFile, "is damaged: it has no default language");

        foreach (var (key, text) in TermFiles.Read(_currentLanguage.Key, DefaultLanguage?.Key ?? _currentLanguage.Key))
            _terms[key] = text;

        FontManager.SetLanguage(_currentLanguage.Key);
    }

    private string LocalizeTerm(string term, object?[] args)
    {
        var variant = args is [int count, ..] ? Find($"{term}.{GetVariatic(count)}") ?? Find($"{term}.other") : null;
        if ((variant ?? Find(term)) is not { } text)
            return term;

        return args.Length > 0 ? string.Format(CultureInfo.CurrentCulture, text, args) : text;
    }

    private string? Find(string key) => _terms.GetValueOrDefault(key);

    internal sealed record SupportedLanguages(IReadOnlyList<Language>? Languages);

    private sealed class State
    {
        public LocalizationManager? Instance { get; set; }
    }
}
