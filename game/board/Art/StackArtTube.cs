/*
 * Draws a tube as stacked sprites and reshapes it as its slots unlock. Init fills _pieces in a
 * fixed order, the bottom first, then the middles and the top last, and Middles and Top find their
 * sprites by that order alone. So Init has to run before UpdateBoosterStackArt, which shows or
 * hides middles and moves the top. Each piece is a child of this object, so ChargeOffset moves the
 * whole tube through its own transform.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;

namespace Korva.Lumiva;

/// <summary>A tube as a column of sprites: a bottom, a middle between each two cells, and a top.</summary>
public sealed class StackArtTube(StackArtDataTube data) : StackArt
{
    private readonly List<SpriteRenderer> _pieces = [];

    /// <summary>
    /// Everything between the first and last piece, copied to a new list at each read. A tube of
    /// one slot has a bottom and a top and gives an empty list.
    /// </summary>
    public IReadOnlyList<SpriteRenderer> Middles => _pieces[1..^1];

    public SpriteRenderer Top => _pieces[^1];

    public void Init(SlotUI slotUI, int slotsCount, bool isBooster)
    {
        AddSpriteRenderer("bottom", GetRandomSprite(data.BottomSprites), slotUI, 0);
        // The scale that makes a middle exactly one slot high. It is measured on the first middle
        // sprite only, so the others need the same height.
        var stretch = slotUI.GetLocalHeight() / data.MiddleSprites[0].Size.Y;
        for (var i = 0; i < slotsCount - 1; i++)
        {
            var middle = isBooster && i == 0
                ? AddSpriteRenderer("middleBooster", data.MiddleBoosterSprite, slotUI, i)
                : AddSpriteRenderer($"middle{i}", GetRandomSprite(data.MiddleSprites), slotUI, i);
            // Only Y is replaced; the width keeps the scale that AddSpriteRenderer gave it.
            middle.Transform.LocalScale = middle.Transform.LocalScale with { Y = stretch };
        }

        AddSpriteRenderer("top", GetRandomSprite(data.TopSprites), slotUI, slotsCount - 1);
        // Comes last because it reaches only the pieces already in the list.
        SetSortingLayer(LayersSorting.GAME.Name, LayersSorting.GAME.OffsetTubesBack);
    }

    /// <summary>Cuts the tube down to its unlocked slots. It carries the booster top until it is complete.</summary>
    public void UpdateBoosterStackArt(SlotUI slotUI, int slotsCount, int unlockedSlotsCount, bool skipAnimations)
    {
        foreach (var (index, middle) in Middles.Index())
        {
            // With 2 of 4 slots unlocked, only middle 0 stays on and the top moves down to cell 1.
            middle.Object.SetActive(index < unlockedSlotsCount - 1);
            if (middle.Sprite == data.MiddleBoosterSprite)
                middle.Sprite = GetRandomSprite(data.MiddleSprites);
        }

        // The top is drawn anew only when it still carries the booster sprite, so a complete tube
        // keeps its look on later calls.
        if (unlockedSlotsCount < slotsCount)
            Top.Sprite = data.TopBoosterSprite;
        else if (Top.Sprite == data.TopBoosterSprite)
            Top.Sprite = GetRandomSprite(data.TopSprites);
        Top.Transform.LocalPosition = CenterOf(slotUI, unlockedSlotsCount - 1);
    }

    public override void SetSortingLayer(string layerName, int sortingOrder)
    {
        foreach (var piece in _pieces)
            (piece.SortingLayer, piece.SortingOrder) = (layerName, sortingOrder);
    }

    /// <summary>Knocks the tube up and lets it sink back.</summary>
    public Sequence ChargeOffset(float offset, float duration, Ease ease)
    {
        // Read at the call and not when the sequence runs, so the tube has to be at rest by then.
        var rest = Transform.LocalPosition;
        return Tweens.Sequence(this, "ChargeAnimation")
            .AppendCallback(() => Transform.LocalPosition = rest + new Vector2(0, offset))
            .Append(Transform.TweenLocalPositionY(rest.Y, duration).WithEase(ease));
    }

    /// <summary>
    /// Cells count from 0 at the foot: with slots 100 high, cell 0 is centred at 50 and cell 3 at
    /// 350.
    /// </summary>
    private static Vector2 CenterOf(SlotUI slotUI, int cell) => new(0, slotUI.GetLocalHeight() * (cell + 0.5f));

    private static Sprite GetRandomSprite(IReadOnlyList<Sprite> sprites) =>
        sprites[Host.Current.Random.Next(sprites.Count)];

    private SpriteRenderer AddSpriteRenderer(string name, Sprite sprite, SlotUI slotUI, int cell)
    {
        var piece = new SceneObject(name, Transform).Add(new SpriteRenderer { Sprite = sprite, Color = data.Tint });
        piece.Transform.LocalPosition = CenterOf(slotUI, cell);
        piece.Transform.LocalScale = new Vector2(data.LayoutSize * slotUI.SlotArtScale);
        _pieces.Add(piece);
        return piece;
    }
}
