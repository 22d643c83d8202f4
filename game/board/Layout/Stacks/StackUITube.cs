/*
 * Builds one tube, stacks its cells from the foot upwards and starts the timelines and effects
 * that belong to it. AddTo makes the column that takes taps; the base class's Init then calls
 * InitSlots, and only after that do the size and top positions work, as they measure the first
 * cell. Timelines are registered under the tube and a string id, so a kill needs the same tube and
 * the same indexes as the create.
 */
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Gems;
using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>A tube: a column of cells on its position, and the owner of the timelines of its moves.</summary>
public sealed class StackUITube : StackUIBase
{
    /// <summary>How far a selected run rises, and how far over the mouth a jump passes.</summary>
    public required float SelectOffset { get; init; }

    /// <summary>Makes a tube whose whole column takes taps, from under its foot to over a lifted gem.</summary>
    public static StackUITube AddTo(
        SceneObject parent, StacksConfig.StackData stack, Vector2 foot, TubeArrangement arrangement)
    {
        var scale = arrangement.Scale;
        var root = UIBuild.Pinned($"Tube {stack.Type}", parent, Anchor.Center, Vector2.Zero, foot);
        // A game-screen tube of four slots at scale 1 is 20 + 400 + 90 = 510 high. Its column
        // starts at -20, under the foot, and so ends at 490.
        var height = (TubeMetrics.Foot + stack.SlotsCount * TubeMetrics.Cell + arrangement.Headroom) * scale;
        // The pitch has the scale in it already, unlike the metrics. As wide as the distance
        // between neighbours, the columns of a row meet without overlapping.
        var column = UIBuild.Pinned(
            "Column", root, Anchor.Bottom, new(arrangement.Pitch, height), new(0, -TubeMetrics.Foot * scale));
        column.Add(new Image { Color = Color.Clear });
        return root.Add(new StackUITube
        {
            Type = stack.Type,
            SlotsCount = stack.SlotsCount,
            SlotsUiTemplate = SlotUITube.TemplateFor(scale),
            SlotsAnchor = UIBuild.Stretched("Slots", root).RectTransform,
            Button = column.Add<StackUIButton>(),
            SelectOffset = TubeMetrics.Lift * scale,
        });
    }

    public float GetSelectOffset() => SelectOffset;

    /// <summary>
    /// Takes the first cell as the measure for all, which holds while one template makes every
    /// cell.
    /// </summary>
    public Vector2 GetSize() => new(GetSlot(0).GetLocalWidth(), GetSlot(0).GetLocalHeight() * SlotsCount);

    public Vector2 GetTopPosition() => Transform.LocalPosition + new Vector2(0, GetSize().Y);

    public Vector2 GetSelectOffsetPosition() => GetTopPosition() + new Vector2(0, SelectOffset);

    public Sequence CreateSequence(string id) => Tweens.Sequence(this, id);

    public Sequence CreateSwapSequence(Slot.Swap swap) => CreateSequence(GfxGemSequenceUtils.GetSwapSequenceId(swap));

    public Sequence CreateSelectSequence(Slot.Select select) =>
        CreateSequence(GfxGemSequenceUtils.GetSelectSequenceId(select));

    public Sequence CreateUnselectSequence(int stackIndex) =>
        CreateSequence(GfxGemSequenceUtils.GetUnselectSequenceId(stackIndex));

    public Sequence CreateUndoSequence(Slot.Swap swap) => CreateSequence(GfxGemSequenceUtils.GetUndoSequenceId(swap));

    public int KillSwapSequence(Slot.Swap swap) => Tweens.Kill(this, GfxGemSequenceUtils.GetSwapSequenceId(swap));

    public int KillSelectSequence(Slot.Select select) =>
        Tweens.Kill(this, GfxGemSequenceUtils.GetSelectSequenceId(select));

    public int KillUnselectSequence(int stackIndex) =>
        Tweens.Kill(this, GfxGemSequenceUtils.GetUnselectSequenceId(stackIndex));

    public int KillUndoSequence(Slot.Swap swap) => Tweens.Kill(this, GfxGemSequenceUtils.GetUndoSequenceId(swap));

    public void SelectVFX()
    {
        var stars = VFXManager.Instance.Get<StackParticleSystem>();
        stars.SetSize(GetSize());
        stars.SetDepth(LayersSorting.GAME_FRONT.Name, LayersSorting.GAME_FRONT.VfxBackOfGems);
        PlayAt(stars, Transform.LocalPosition);
    }

    /// <summary>
    /// The burst is fetched when the callback runs, not when the sequence is made, so killing the
    /// sequence beforehand takes nothing from the manager.
    /// </summary>
    public Sequence CompleteAnimation(GemInfos gemInfos) => CreateSequence("CompleteAnimation").AppendCallback(() =>
    {
        var burst = VFXManager.Instance.Get<StackCompleteParticleSystem>();
        burst.SetGemInfos(gemInfos);
        burst.SetDepth(LayersSorting.GAME_FRONT.Name, LayersSorting.GAME_FRONT.VfxBackOfGems);
        PlayAt(burst, GetTopPosition());
    });

    protected override SlotUI[] InitSlots()
    {
        var slots = new SlotUI[SlotsCount];
        var position = SlotsAnchor.LocalPosition;
        for (var i = 0; i < SlotsCount; i++)
        {
            slots[i] = SlotsUiTemplate.Instantiate();
            slots[i].Id = i;
            slots[i].InitInstance(SlotsAnchor, position);
            // The next cell starts where this one ends: cells 100 high stand at 0, 100 and 200
            // from the first.
            position.Y += slots[i].GetLocalHeight();
        }

        return slots;
    }

    private void PlayAt(GemParticleSystem effect, Vector2 position)
    {
        // Shares the tube's parent because the positions passed in are in that space. The parent
        // is set first, as local position and scale are relative to it.
        effect.Transform.SetParent(Transform.Parent);
        (effect.Transform.LocalPosition, effect.Transform.LocalScale) = (position, Vector2.One);
        effect.Play();
        effect.ReleaseAfterDisappearance();
    }
}
