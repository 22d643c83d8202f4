/*
 * Turns the argument list into an immutable record of options by matching it from the front. Each
 * recognised option makes a changed copy and recurses on the rest, so a later option overrides an
 * earlier one, while the first bad argument sets Error and ends the parse. Program looks at Error
 * before the help and version flags, so "--help --foo" prints the error rather than the plain
 * help.
 */
using Korva.Engine.Device;
using Korva.Engine.Storage;

namespace Korva.App;

/// <summary>What the player asked for when starting the game.</summary>
public sealed record CommandLine
{
    public const string Usage = """
        Usage: ./run.sh [options]

          --data-dir DIR          keep the save, the settings and the log in DIR
          --device phone|tablet   the shape of the screen (default: phone)
          --help                  show this text
          --version               show the version
        """;

    public string DataFolder { get; private init; } = Folders.DefaultData;
    public DeviceKind Device { get; private init; } = DeviceKind.Phone;
    public bool WantsHelp { get; private init; }
    public bool WantsVersion { get; private init; }

    /// <summary>What is wrong with the arguments, or null when nothing is.</summary>
    public string? Error { get; private init; }

    public static CommandLine Parse(ReadOnlySpan<string> arguments) => new CommandLine().With(arguments);

    /// <summary>
    /// The order of the arms matters: the bare "--device" and "--data-dir" arms catch a missing or
    /// unusable value only because the valid forms stand above them. A folder must have a first
    /// character other than '-', so "--data-dir --help" reports a missing folder.
    /// </summary>
    private CommandLine With(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => this,
        ["--help", .. var rest] => (this with { WantsHelp = true }).With(rest),
        ["--version", .. var rest] => (this with { WantsVersion = true }).With(rest),
        ["--device", "phone", .. var rest] => (this with { Device = DeviceKind.Phone }).With(rest),
        ["--device", "tablet", .. var rest] => (this with { Device = DeviceKind.Tablet }).With(rest),
        ["--device", ..] => this with { Error = "--device needs 'phone' or 'tablet'." },
        ["--data-dir", [not '-', ..] folder, ..] when FileInTheWay(Path.GetFullPath(folder)) is { } file =>
            this with { Error = $"--data-dir needs a folder, and {file} is a file." },
        ["--data-dir", [not '-', ..] folder, .. var rest] =>
            (this with { DataFolder = Path.GetFullPath(folder) }).With(rest),
        ["--data-dir", ..] => this with { Error = "--data-dir needs a folder." },
        [var unknown, ..] => this with { Error = $"Unknown option '{unknown}'." },
    };

    /// <summary>The file that the folder is or would lie in, if any: the game could not write there.</summary>
    private static string? FileInTheWay(string folder)
    {
        // Climbs to the nearest path that exists. For /a/b/c, a file at /a/b is returned, while a
        // folder there gives null. GetDirectoryName returns null at the root, which ends the loop.
        for (var path = folder; path is not null; path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
                return null;
            if (File.Exists(path))
                return path;
        }

        return null;
    }
}
