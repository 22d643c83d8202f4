/*
 * Makes damaged versions of JSON texts and bytes, with all choices drawn from the given Random, so
 * that a seed repeats them. Damage cuts a text short, garbles its characters or, mostly, hands it
 * to ChangeValues, which edits the parsed tree and so yields valid JSON. Scramble works on raw
 * bytes instead.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korva.App.Tests.Saves;

/// <summary>Damages JSON texts the way disks, editors and other versions of the game do.</summary>
internal sealed class Mutator(Random random)
{
    private static readonly string[] s_numbers =
    [
        "0", "1", "2", "3", "4", "5", "6", "8", "15", "41", "99", "300", "301", "-1", "-7", "999999999", "1000000000",
        "2147483647", "-2147483648", "99999999999", "9223372036854775807", "-9223372036854775808",
    ];

    /// <summary>
    /// Used as string values just as they are, whereas the entries of s_strangers are parsed as
    /// JSON.
    /// </summary>
    private static readonly string[] s_texts =
        ["", "no-such-id", "neon", "../../etc", "<color=", "{0}", "NaN", "1e999", "9999-12-31", "日本語", "\0"];

    /// <summary>
    /// Any kind of value may turn into one of these. "null" is listed twice to come up twice as
    /// often.
    /// </summary>
    private static readonly string[] s_strangers =
    [
        "null", "null", "true", "[]", "{}", "[null]", "[{}]", "[[1]]", "[-1]", "[9,9,9]", "{\"a\":null}", "\"text\"",
        "\"7\"", "7", "0.5", "1e999", "123456789012345678901234567890",
    ];

    private static readonly string[] s_splinters = ["\0", "\"", "\\", "{", "]", ",", "-", "9", "\\ud800", "\uFEFF"];

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>
    /// One in ten is cut off, possibly down to nothing, one in ten is garbled, and the other eight
    /// get changed values.
    /// </summary>
    public string Damage(string json) => random.Next(10) switch
    {
        0 => json[..random.Next(json.Length)],
        1 => Garble(json),
        _ => ChangeValues(json),
    };

    /// <summary>Overwrites a stretch with bytes that need not be text.</summary>
    public byte[] Scramble(byte[] bytes)
    {
        // Changes one to eight bytes of a copy, fewer where the end is near. The caller's array
        // stays as it was.
        var (copy, start) = (bytes.ToArray(), random.Next(bytes.Length));
        random.NextBytes(copy.AsSpan(start, Math.Min(random.Next(1, 9), bytes.Length - start)));
        return copy;
    }

    /// <summary>Mostly a value of the same type, since those get furthest into the game.</summary>
    public JsonNode? InPlaceOf(JsonNode? value) => (value?.GetValueKind(), random.Next(5)) switch
    {
        (JsonValueKind.Number, > 0) => JsonNode.Parse(Pick(s_numbers)),
        (JsonValueKind.String, > 0) => Pick(s_texts),
        _ => JsonNode.Parse(Pick(s_strangers)),
    };

    /// <summary>
    /// Lists every member and element below a node, the inner ones first. {"a":[1,null]} has three
    /// places: the two elements, then "a". The root has no parent and is not among them.
    /// </summary>
    private static IEnumerable<(JsonNode Parent, int Index)> Places(JsonNode? node)
    {
        var count = (node as JsonObject)?.Count ?? (node as JsonArray)?.Count ?? 0;
        return node is null ? [] : Enumerable.Range(0, count).SelectMany(i => Places(node[i]).Append((node, i)));
    }

    /// <summary>
    /// Case 2 repeats all members: {"a":1} becomes {"a":1,"a":1}.
    /// </summary>
    private string Garble(string json) => random.Next(5) switch
    {
        0 => Pick(s_strangers),
        1 => json + json,
        2 => json.Insert(1, json[1..^1] + ","),
        3 => json.Remove(random.Next(json.Length), 1),
        _ => json.Insert(random.Next(json.Length), Pick(s_splinters)),
    };

    private string ChangeValues(string json)
    {
        var root = JsonNode.Parse(json);
        // Makes one to four changes. The places are listed anew each time, because a change can
        // remove some or add others.
        for (var changes = random.Next(1, 5); changes > 0 && Places(root).Any(); changes--)
        {
            // By depth first, or the many numbers of the saved moves would get nearly all of the damage.
            var (parent, index) = Pick(Pick([.. Places(root).GroupBy(place => Depth(place.Parent))]).ToList());
            // Nine times in ten the value is replaced, otherwise it is removed.
            if (random.Next(10) > 0)
                parent[index] = InPlaceOf(parent[index]);
            else if (parent is JsonObject members)
                members.RemoveAt(index);
            else
                parent.AsArray().RemoveAt(index);
        }

        // The text null parses to no node at all and is returned unchanged.
        return root?.ToJsonString() ?? json;

        static int Depth(JsonNode node) => node.Parent is { } above ? Depth(above) + 1 : 0;
    }
}
