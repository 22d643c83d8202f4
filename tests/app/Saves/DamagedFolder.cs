/*
 * Builds in memory the files of a sound data folder with one stored key or one file damaged. The
 * seed drives both the random source and the choice of damage, so a failing seed can be run again.
 * Damage to a key goes through the parsed prefs and rewrites prefs.json, while damage to a file
 * works on its bytes.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korva.Analytics;
using Korva.Lumiva;

namespace Korva.App.Tests.Saves;

/// <summary>A sound data folder with damage that its seed decides.</summary>
internal sealed class DamagedFolder
{
    private const string SaveKey = UserProgression.PlayerPrefsKey;

    private readonly Mutator _mutator;
    private readonly SoundFolder _sound;
    private readonly JsonObject _prefs;

    public DamagedFolder(int seed)
    {
        _mutator = new Mutator(new Random(seed));
        _sound = _mutator.Pick(SoundFolder.All);
        _prefs = _sound.ReadPrefs();
        // Filled before the switch, whose arms overwrite entries in it. Seed 34 gives 34 % 20 = 14
        // and damages the AWSUserData key.
        Files = _sound.Files.ToDictionary(file => file.Key, file => Encoding.UTF8.GetBytes(file.Value));
        (Target, Text) = (seed % 20) switch
        {
            < 8 => DamageKey(SaveKey),
            < 10 => Store(SaveKey, WithForeignLevel()),
            < 12 => Store(SaveKey, WithForeignMoves()),
            < 14 => DamageKey(UserSettingsManager.PlayerPrefsKey),
            14 => DamageKey(AWSUserData.PlayerPrefsKey),
            15 => ReplaceKey(_mutator.Pick([.. _prefs.Select(entry => entry.Key)])),
            16 => DamageFile("notifications.json"),
            17 => DamageFile("secured.json"),
            _ => DamageFile("prefs.json"),
        };
    }

    public Dictionary<string, byte[]> Files { get; }

    /// <summary>The stored key or the file that is damaged.</summary>
    public string Target { get; }

    /// <summary>What it holds now.</summary>
    public string Text { get; }

    /// <summary>
    /// The save is JSON text held as a string inside the prefs, so it is parsed a second time.
    /// </summary>
    private static JsonNode ReadSave(JsonObject prefs) =>
        Assert.IsType<JsonObject>(JsonNode.Parse($"{prefs[SaveKey]}"));

    private (string, string) DamageKey(string key) => Store(key, _mutator.Damage($"{_prefs[key]}"));

    private (string, string) ReplaceKey(string key) => Store(key, _mutator.InPlaceOf(_prefs[key]));

    /// <summary>
    /// A string is returned without its JSON quotes, any other value as JSON, and null as an empty
    /// text.
    /// </summary>
    private (string, string) Store(string key, JsonNode? value)
    {
        _prefs[key] = value;
        Files["prefs.json"] = Encoding.UTF8.GetBytes(_prefs.ToJsonString());
        return (key, value?.GetValueKind() is JsonValueKind.String ? $"{value}" : value?.ToJsonString() ?? "");
    }

    private (string, string) DamageFile(string name)
    {
        var (sound, asText) = (Files[name], Encoding.UTF8.GetBytes(_mutator.Damage(_sound.Files[name])));
        // Text damage fills two of the four choices. Scrambled bytes may not be valid UTF-8, so
        // the returned text can differ from what the file holds.
        Files[name] = _mutator.Pick([asText, asText, _mutator.Scramble(sound), sound[..(sound.Length / 2)]]);
        return (name, Encoding.UTF8.GetString(Files[name]));
    }

    /// <summary>
    /// Each field is drawn on its own, so level type and numbers may contradict each other while
    /// the save stays well-formed JSON.
    /// </summary>
    private string WithForeignLevel()
    {
        var save = ReadSave(_prefs);
        save["CurrentLevelType"] = _mutator.Pick([-1, 0, 1, 1, 2, 2, 3, 4, 99]);
        save["CurrentTheme"] = _mutator.InPlaceOf(save["CurrentTheme"]);
        save["AcquiredShopItems"]?.AsArray().Add((JsonNode)new JsonObject { ["Id"] = _mutator.InPlaceOf("id") });
        foreach (var name in (string[])["CurrentLevelNumber", "LastLevelCompletedClassic", "LastLevelCompletedSpecial"])
            save[name] = _mutator.Pick([-1, 0, 1, 5, 6, 8, 40, 41, 300, 301, 1_000_000_000, int.MaxValue]);
        return save.ToJsonString();
    }

    /// <summary>The moves and unlocks of another level, passed off as those of the current one.</summary>
    private string WithForeignMoves()
    {
        var (save, other) = (ReadSave(_prefs), ReadSave(_mutator.Pick(SoundFolder.All).ReadPrefs()));
        foreach (var name in (string[])["CurrentClassiclevelProgress", "CurrentSpecialLevelProgress"])
        {
            // Both slots get the same progress, the special one if there is one. It is cloned
            // because a JsonNode can have only one parent.
            save[name] = (other["CurrentSpecialLevelProgress"] ?? other["CurrentClassiclevelProgress"])?.DeepClone();
            // Renumbered to the current level, so the number alone does not give the foreign moves
            // away.
            save[name]?["LevelNumber"] = save["CurrentLevelNumber"]?.DeepClone();
        }

        return save.ToJsonString();
    }
}
