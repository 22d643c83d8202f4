using Korva.Tools.Bake.Art;
using Korva.Tools.Bake.Clips;
using Korva.Tools.Bake.Gems;
using Korva.Tools.Bake.Previews;
using Korva.Tools.Bake.Sounds;

namespace Korva.Tools.Bake;

/// <summary>Generates the committed content that is computed rather than drawn by hand.</summary>
internal static class Program
{
    /// <summary>Each sub-command takes the content folder that it writes into.</summary>
    private static readonly SortedDictionary<string, Action<string>> s_commands = new()
    {
        ["art"] = ArtBaker.Bake,
        ["clips"] = ClipBaker.Bake,
        ["gems"] = GemBaker.Bake,
        ["gem-sheet"] = ContactSheet.Bake,
        ["previews"] = PreviewBaker.Bake,
        ["sounds"] = SoundBaker.Bake,
    };

    private static int Main(string[] args)
    {
        if (args.Length is not (1 or 2) || !s_commands.TryGetValue(args[0], out var bake))
        {
            Console.Error.WriteLine($"usage: bake <{string.Join('|', s_commands.Keys)}> [content folder]");
            return 2;
        }

        bake(Path.GetFullPath(args.Length == 2 ? args[1] : "content"));
        return 0;
    }
}
