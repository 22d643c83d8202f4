using Korva.Engine.Storage;

namespace Korva.Tools.Manifest;

/// <summary>Writes the manifest of a release's content folder, as the release is built.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is not [var folder] || !Directory.Exists(folder))
        {
            Console.Error.WriteLine("Usage: Korva.Tools.Manifest CONTENT-FOLDER");
            return 2;
        }

        ContentManifest.Write(folder);
        return 0;
    }
}
