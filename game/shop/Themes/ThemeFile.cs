using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.Storage;

namespace Korva.Lumiva;

/// <summary>
/// A theme as a designer writes it: one JSON file in the themes folder, named after the theme's id. The shop's picture
/// of it is made from this file by the bake tool's "previews" command, which must run again after a change.
/// </summary>
/// <param name="Background">The sprite behind the game screen: one opaque picture, cropped to fill it.</param>
/// <param name="Tone">Whether that picture is light or dark. On a dark one gems cast no shadow.</param>
/// <param name="Tubes">The folder of the tubes' pieces, in the art folder.</param>
/// <param name="TubeTint">Multiplies the pieces' own colours.</param>
/// <param name="HiddenGem">The sprite that stands for a gem which has not been uncovered yet.</param>
/// <param name="Gems">A gem for each colour id, from 1, as "cut-stone". The "gems" command bakes new ones.</param>
public sealed record ThemeFile(
    string Background,
    SlotArtDataPalette.Themes Tone,
    string Tubes,
    string TubeTint,
    string HiddenGem,
    IReadOnlyList<string> Gems)
{
    public const string DefaultThemeId = "default";

    private const string Folder = "themes";

    // These four can be set, not only initialised: the generated reader puts null where a file leaves out an
    // initialised member, which would lose its default.

    /// <summary>The colours that every screen is painted from, as "#rrggbb" or "#rrggbbaa".</summary>
    public Dictionary<ThemeRole, string> Roles { get; set; } = [];

    /// <summary>Colours of single parts that have no role, by full customize id.</summary>
    public Dictionary<string, string> Colors { get; set; } = [];

    /// <summary>Sprites of the screens, by full customize id.</summary>
    public Dictionary<string, string> Sprites { get; set; } = [];

    /// <summary>Texts of the screens, such as font style names, by full customize id.</summary>
    public Dictionary<string, string> Strings { get; set; } = [];

    /// <summary>Every theme in the folder, and the default one, which the game cannot do without, whatever it holds.</summary>
    public static UIThemesList LoadAll() => new(
    [
        .. Resources.List(Folder).Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Append(DefaultThemeId).Distinct().Select(Load),
    ]);

    public static UITheme Load(string id) => Read(id).ToTheme(id);

    /// <summary>The theme's file as it is written.</summary>
    public static ThemeFile Read(string id) => ContentJson.Load($"{Folder}/{id}.json", ContentTypes.Default.ThemeFile);

    public UITheme ToTheme(string id) => new()
    {
        Id = id,
        CustomizeIdBank = ToBank(),
        SlotArtDataPalette = new SlotArtDataPalette
        {
            Name = id,
            Theme = Tone,
            SlotArts = [.. Gems.Select(gemId => new SlotArtDataGem(gemId, TubeMetrics.GemSize))],
            SlotArtHidden = new SlotArtDataSprite(Sprite.Load(HiddenGem), TubeMetrics.GemSize),
        },
        StackArtDataTube = StackArtDataTube.Load(Tubes, ParseColor(TubeTint)),
    };

    private CustomizeIdBank ToBank() => new()
    {
        ColorOverrides =
        [
            .. ThemeIds.ColorOverrides(Roles.ToDictionary(role => role.Key, role => ParseColor(role.Value))),
            .. Colors.Select(entry => new CustomizeIdBank.ColorOverride(ParseColor(entry.Value), entry.Key)),
        ],
        SpriteOverrides =
        [
            new(Sprite.Load(Background), ThemeIds.ScreenBackground),
            .. Sprites.Select(entry => new CustomizeIdBank.SpriteOverride(Sprite.Load(entry.Value), entry.Key)),
        ],
        StringOverrides = [.. Strings.Select(entry => new CustomizeIdBank.StringOverride(entry.Value, entry.Key))],
    };

    private static Color ParseColor(string text) =>
        Color.TryParse(text, out var color) ? color : throw new InvalidDataException($"'{text}' is not a colour.");
}
