/*
 * Picks one of three functions by the first argument, each taking a folder and returning the exit
 * code. Generating writes both worlds and then runs the ordinary check, which reads them back from
 * disk. The code is 0 for success, 1 for problems found or a caught data or file error, and 2 for
 * wrong usage. Progress and errors go to standard error, results to standard output.
 */
using Korva.Lumiva;
using Korva.Tools.Levels.Checking;
using Korva.Tools.Levels.Generation;

namespace Korva.Tools.Levels;

/// <summary>The level designer's command line. Run it from the repository's root.</summary>
internal static class Program
{
    private const int Threads = 3;

    private const string Usage = """
        usage: levels COMMAND [FOLDER]      (FOLDER is content/levels unless given)
          generate    write classic.json and special.json anew, then check them
          check       replay every solution, search for shorter ones, look for repeated levels
          difficulty  print how often a greedy player fails, by band of levels
        """;

    private static int Main(string[] args)
    {
        Func<string, int>? command = args.FirstOrDefault() switch
        {
            "generate" => Generate,
            "check" => Check,
            "difficulty" => PrintDifficulty,
            _ => null,
        };
        // With no arguments FirstOrDefault gives null, which matches no command and so ends here
        // too.
        if (command == null || args.Length > 2)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            return command(args.ElementAtOrDefault(1) ?? Path.Combine("content", "levels"));
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static int Generate(string folder)
    {
        Directory.CreateDirectory(folder);
        WriteWorld(folder, "classic", Campaign.ClassicCount, LevelGenerator.MakeClassic);
        WriteWorld(folder, "special", Campaign.SpecialCount, LevelGenerator.MakeSpecial);
        return Check(folder);
    }

    /// <summary>
    /// Calls make from several threads at once, so it must not depend on shared state that changes
    /// or on the order of levels.
    /// </summary>
    private static void WriteWorld(string folder, string id, int count, Func<int, LevelEntry> make)
    {
        var entries = new LevelEntry[count];
        var done = 0;
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Threads }, index =>
        {
            // Each index fills only its own slot, so no lock is needed. Levels count from 1: index
            // 0 holds level 1.
            entries[index] = make(index + 1);
            Console.Error.Write($"\r{id}: {Interlocked.Increment(ref done)} of {count}");
        });
        Console.Error.WriteLine();
        // Reached only when every level is made, so a failure in make leaves an earlier file as it
        // was.
        File.WriteAllText(Path.Combine(folder, $"{id}.json"), LevelFile.Format(id, entries));
    }

    private static int Check(string folder)
    {
        var worlds = ReadWorlds(folder);
        Console.Error.WriteLine($"checking {worlds.Sum(world => world.LevelCount)} levels");
        var problems = LevelAudit.FindProblems(worlds, searchForShorter: true).ToList();
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    private static int PrintDifficulty(string folder)
    {
        foreach (var line in ReadWorlds(folder).SelectMany(DifficultyTable.Describe))
            Console.WriteLine(line);
        return 0;
    }

    /// <summary>
    /// Both files must exist: a missing one throws an IOException, which Main turns into exit code
    /// 1.
    /// </summary>
    private static GameWorld[] ReadWorlds(string folder) =>
        [ReadWorld(Path.Combine(folder, "classic.json")), ReadWorld(Path.Combine(folder, "special.json"))];

    private static GameWorld ReadWorld(string path) => LevelFile.ParseWorld(path, File.ReadAllText(path));
}
