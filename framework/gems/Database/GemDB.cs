using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Korva.Engine.Rendering;
using Korva.Engine.Storage;

namespace Korva.Gems;

/// <summary>
/// The catalogue of every gem, read on first use, and the way to their assets. An id may come from outside, so it
/// only ever reaches a file name by way of its record.
/// </summary>
public sealed partial class GemDB
{
    public const string GemShaderName = "Unlit/korvFX3D";
    public const string DatabasePath = "gems/gems_database.json";
    public const string CommonPropertiesPath = "gems/common_properties.json";

    private const float ShadowPixelsPerUnit = 0.5f;
    private const float DetailPixelsPerUnit = 2;

    private readonly GemDBData _data = Read(DatabasePath, GemJson.Default.GemDBData);
    private readonly GemDBCommonProperties _commonProperties =
        Read(CommonPropertiesPath, GemJson.Default.GemDBCommonProperties);
    private readonly Dictionary<string, Sprite?> _cachedSprites = [];
    private readonly Dictionary<string, Sprite?> _cachedShadowSprites = [];
    private readonly Dictionary<string, (Texture Sheet, Rect Uv)?> _shadowsOnSheets = [];
    private readonly SpriteSheets _shadowSheets = new();
    private readonly Dictionary<ShapeType, Mesh?> _cachedMeshes = [];
    private Sprite? _cachedSparkleSprite;

    private GemDB() { }

    /// <summary>A database that cannot be read fails every access with the same error.</summary>
    public static GemDB Instance => Host.State<Shared>().LazyInstance.Value;

    /// <exception cref="KeyNotFoundException">There is no such gem.</exception>
    public static GemInfos GetGemInfos(string id) => Instance._data.GemInfos[id];

    /// <summary>For an id that comes from outside the game: null when there is no such gem.</summary>
    public static GemInfos? FindGemInfos(string id) => Instance._data.GemInfos.GetValueOrDefault(id);

    public static Vector2 GetGemSize(string gemID) => GetGemInfos(gemID).Size;

    /// <summary>The outline of a cut as a flat mesh, for a gem one unit wide.</summary>
    public static Mesh? GetShapeMesh(ShapeType shapeType) => Cached(Instance._cachedMeshes, shapeType, ReadMesh);

    public static Sprite? GetShadowSprite(string gemID) =>
        Cached(Instance._cachedShadowSprites, GetGemInfos(gemID).Key, ReadShadow);

    public static Sprite? GetSparkleSprite() =>
        Instance._cachedSparkleSprite ??= GemImage.LoadAsset("gems/SparkleParticle")?.ReadSprite(DetailPixelsPerUnit);

    public static Sprite? GetGemEmbossSprite(string gemID) => GetEmbossSprite($"{(int)GetGemInfos(gemID).Shape}_0");

    public static Sprite? GetEmbossSprite(string embossID) => Cached(
        Instance._cachedSprites,
        embossID,
        id => GemBundle.embosses.LoadAssetBundleAsset<GemImage>(id)?.ReadSprite(DetailPixelsPerUnit));

    public static Color ColorForPaletteName(string colorName) => Instance._commonProperties.Color[colorName];

    public static CommonPropertiesPerName CommonProperties(string name) => Instance._commonProperties.Name[name];

    public static TextureArray? GetGemTexture2DArray(string gemID) => GemMaterial.GetTexture(gemID);

    public static void ReleaseGemTexture2DArray(string gemID) => GemMaterial.ReleaseTexture(gemID);

    public static Material GetGemSharedMaterial(string gemID) => GemMaterial.GetShared(gemID);

    public static void ReleaseGemSharedMaterial(string gemID) => GemMaterial.ReleaseShared(gemID);

    public static Material GetGemUniqueMaterialCopy(string gemID) => GemMaterial.CreateUnique(gemID);

    public static void ReleaseGemUniqueMaterialCopy(string gemID, Material material) =>
        GemMaterial.ReleaseUnique(gemID, material);

    /// <summary>A place for a breakpoint; it reports nothing.</summary>
    public static void DebugVerboseDumpMemoryInfo() { }

    /// <summary>The pack's records in the database's authored order.</summary>
    public List<GemInfos> GemsInPack(PACK pack) =>
        [.. _data.Order.Select(id => _data.GemInfos[id]).Where(gem => gem.InPack(pack))];

    /// <summary>The pack's ids in the order in which their records stand in the file.</summary>
    public IEnumerable<string> GemIDsInPack(string packName) =>
        _data.GemInfos.Values.Where(gem => gem.Pack == packName).Select(gem => gem.Key);

    public GemInfos? BirthdateGem(int month, int day) => _data.GemInfos.Values
        .FirstOrDefault(gem => gem.PrimaryForDate && gem.Birthday.Month == month && gem.Birthday.Day == day);

    /// <summary>The picture of <see cref="GetShadowSprite"/>, on a texture that the shadows share.</summary>
    internal static (Texture Sheet, Rect Uv)? GetShadowOnSheet(string gemID) =>
        Cached(Instance._shadowsOnSheets, GetGemInfos(gemID).Key, static key =>
        {
            using var picture = ReadShadow(key)?.Texture;
            return picture is null ? null : Instance._shadowSheets.Add(picture);
        });

    private static Sprite? ReadShadow(string key) =>
        GemBundle.gems.LoadAssetBundleAsset<GemImage>($"{key}_shadow")?.ReadSprite(ShadowPixelsPerUnit);

    /// <summary>A file that is missing or damaged is reported to the host's content faults, and thrown.</summary>
    private static T Read<T>(string path, Func<string, T> parse)
    {
        var text = Resources.ReadNeededText(path);
        try
        {
            return parse(text);
        }
        catch (Exception damaged) when (damaged is JsonException or InvalidOperationException or KeyNotFoundException
            or FormatException or IndexOutOfRangeException)
        {
            throw Host.Current.ContentFaults.Unusable(path, damaged);
        }
    }

    private static T Read<T>(string path, JsonTypeInfo<T> type) where T : struct =>
        Read(path, text => JsonSerializer.Deserialize(text, type));

    private static Mesh ReadMesh(ShapeType shape) => Read($"gems/meshes/{shape}.json", ParseMesh);

    /// <summary>
    /// Plain loops, because a query over JSON values is compiled on its first run, which falls in the middle of a move.
    /// </summary>
    private static Mesh ParseMesh(string text)
    {
        var mesh = JsonElement.Parse(text);
        var points = mesh.GetProperty("vertices");
        var (vertices, uvs) = (new Vector3[points.GetArrayLength()], new Vector2[points.GetArrayLength()]);
        var count = 0;
        foreach (var numbers in points.EnumerateArray())
        {
            var point = GemInfos.ReadVector(numbers);
            (vertices[count], uvs[count]) = (new Vector3(point, 0), point + new Vector2(0.5f));
            count++;
        }

        var indices = mesh.GetProperty("triangles");
        var triangles = new int[indices.GetArrayLength()];
        count = 0;
        foreach (var index in indices.EnumerateArray())
            triangles[count++] = index.GetInt32();
        return new Mesh(vertices, uvs, triangles);
    }

    private static TValue Cached<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TKey, TValue> load)
        where TKey : notnull => cache.TryGetValue(key, out var value) ? value : cache[key] = load(key);

    private sealed class Shared
    {
        public Lazy<GemDB> LazyInstance { get; } = new(() => new GemDB());
    }
}
