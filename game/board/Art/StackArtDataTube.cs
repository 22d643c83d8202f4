using Korva.Engine.Rendering;
using Korva.Engine.Storage;

namespace Korva.Lumiva;

/// <summary>
/// The pieces that a theme's tubes are put together from, drawn to <see cref="TubeMetrics"/>. Each has its pivot on
/// the centre of a cell: a bottom hangs from the lowest, a middle reaches up to the next, a top stands on the highest.
/// </summary>
public sealed class StackArtDataTube : StackArtData
{
    public required IReadOnlyList<Sprite> TopSprites { get; init; }

    public required IReadOnlyList<Sprite> MiddleSprites { get; init; }

    public required IReadOnlyList<Sprite> BottomSprites { get; init; }

    public required Sprite TopBoosterSprite { get; init; }

    public required Sprite MiddleBoosterSprite { get; init; }

    public float LayoutSize { get; init; } = 1;

    public Color Tint { get; init; } = Color.White;

    /// <summary>Reads an art folder of "top-N", "middle-N", "bottom-N", "booster-top" and "booster-middle".</summary>
    public static StackArtDataTube Load(string folder, Color tint) => new()
    {
        TopSprites = LoadSet(folder, "top-"),
        MiddleSprites = LoadSet(folder, "middle-"),
        BottomSprites = LoadSet(folder, "bottom-"),
        TopBoosterSprite = Sprite.Load($"{folder}/booster-top"),
        MiddleBoosterSprite = Sprite.Load($"{folder}/booster-middle"),
        Tint = tint,
    };

    public override StackArt CreateStackArtInstance(SlotUI slotUI, int slotsCount, bool isBooster)
    {
        var art = new SceneObject($"{nameof(StackArtDataTube)}.{slotUI.Id}").Add(new StackArtTube(this));
        art.Init(slotUI, slotsCount, isBooster);
        return art;
    }

    private static Sprite[] LoadSet(string folder, string prefix)
    {
        // An SVG lies beside its baked picture, and both name the same sprite.
        var stems = Resources.List($"art/{folder}")
            .Where(path => Path.GetFileName(path).StartsWith(prefix))
            .Select(path => Path.ChangeExtension(path, null))
            .Distinct();
        Sprite[] sprites = [.. stems.Select(Sprite.LoadFile)];
        return sprites.Length > 0 ? sprites : throw new FileNotFoundException($"'{folder}' has no '{prefix}' piece.");
    }
}
