/*
 * Runs the whole bake in order: it traces the cuts, gathers the gems that the palettes use, then
 * writes pictures, JSON and per-cut files. The theme files are only read; the output folders are
 * deleted and made anew.
 */
using Korva.Tools.Bake.Gems.Catalogue;
using Korva.Tools.Bake.Gems.Geometry;
using Korva.Tools.Bake.Gems.Light;

namespace Korva.Tools.Bake.Gems;

/// <summary>Bakes the gems' pictures, meshes and database, in place of whatever was baked before.</summary>
internal static class GemBaker
{
    public static void Bake(string content)
    {
        // AsOrdered keeps Lapidary's order despite the parallel tracing; the emboss files are
        // numbered by it.
        TracedCut[] cuts = [.. Lapidary.Cuts().AsParallel().AsOrdered().Select(cut => new TracedCut(cut))];
        var gems = BakedGem.All(GemPalette.LoadAll(content), cuts);

        var bundle = EmptyFolder(content, "bundles/gems");
        // Ids are distinct by now, so no two tasks write the same file.
        Parallel.ForEach(gems, gem =>
        {
            File.WriteAllBytes($"{bundle}/{gem.Id}.webp", GemImages.Layers(gem));
            File.WriteAllBytes($"{bundle}/{gem.Id}_shadow.webp", GemImages.Shadow(gem));
        });

        // Must come before gems/meshes is made, since emptying this folder deletes what lies
        // inside it.
        var data = EmptyFolder(content, "gems");
        File.WriteAllText($"{data}/gems_database.json", GemDatabase.Records(gems));
        File.WriteAllText($"{data}/common_properties.json", GemDatabase.CommonProperties(Stone.All));
        File.WriteAllBytes($"{data}/SparkleParticle.webp", GemImages.Sparkle());

        var (meshes, embosses) = (EmptyFolder(content, "gems/meshes"), EmptyFolder(content, "bundles/embosses"));
        foreach (var (number, cut) in cuts.Select(traced => traced.Cut).Index())
        {
            // Meshes go by the cut's name, embosses by its index: assher.json and 0_0.webp.
            File.WriteAllText($"{meshes}/{cut.Name}.json", GemDatabase.Mesh(cut));
            File.WriteAllBytes($"{embosses}/{number}_0.webp", GemImages.Emboss(cut));
        }
    }

    private static string EmptyFolder(string content, string name)
    {
        var path = Path.Combine(content, name);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        return Directory.CreateDirectory(path).FullName;
    }
}
