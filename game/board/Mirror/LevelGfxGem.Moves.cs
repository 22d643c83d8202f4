using Korva.Components;
using Korva.Engine.Tweening;
using Korva.Loc;
using Korva.Utility;

namespace Korva.Lumiva;

// A move, the completion of a tube, and an undo.
public sealed partial class LevelGfxGem
{
    private const float PauseAfterCompletion = 1.5f;
    private const float CalloutFontRatio = 3;
    private const float CalloutSpin = 180;
    private const float CalloutSwayRoom = 12;

    private Transform? _calloutsAnchor;

    public override void ExecuteSwap(Slot.Swap swap, Action? onSwapDone, Action? onSwapAnimationDone)
    {
        var (source, destination) = (Layout.GetStackUI(swap.SrcStackIndex), Layout.GetStackUI(swap.DstStackIndex));
        Tweens.Kill(source);
        var move = destination.CreateSwapSequence(swap).OnStart(destination.SelectVFX).OnStart(Pulse);

        var lifted = Mirror.CreateSlotsSelect(swap.SrcStackIndex);
        Drop(lifted with { SlotsCount = lifted.SlotsCount - swap.SlotsCount });
        ApplyToMirror(swap, disableAnimations: false);
        JumpRun(move, source, new Slot.Select(swap.DstStackIndex, swap.DstSlotIndex, swap.SlotsCount));

        if (Mirror.IsStackCompleted(swap.DstStackIndex))
            AppendCompletion(move, destination).OnKill(onSwapDone);
        else
            onSwapDone?.Invoke();
        move.OnKill(onSwapAnimationDone);
    }

    public override void ExecuteUndo(Slot.Swap swap)
    {
        var (source, destination) = (Layout.GetStackUI(swap.SrcStackIndex), Layout.GetStackUI(swap.DstStackIndex));
        destination.KillSwapSequence(swap);
        ExecuteUndoSwap(swap);
        var refilled = new Slot.Select(swap.SrcStackIndex, swap.SrcSlotIndex, swap.SlotsCount);
        JumpRun(source.CreateSequence("UndoSequence"), destination, refilled);
    }

    /// <summary>Ties a balloon with the gem's name to a slot.</summary>
    public void CreateCalloutOnSlot(SlotGfxGem slot, bool muted)
    {
        if (slot.GetGemInfos() is not { } gem)
            return;

        var knot = slot.LogicPosition + new Vector2(0, slot.GetGemLocalSize().Y / 2 * 1.1f);
        var callout = Callout.CreateAnchoredCallout(PrepareCalloutsAnchor(), Transform.TransformPoint(knot));
        var style = FontManager.StyleAssetFor(FontStyle.Colored);
        callout.SetFontMaterials(style.LanguageFontAsset, style.LanguageMaterial);
        callout.Text = gem.Name.Localized().CapitalizeFirstLetter();
        callout.SubText = "";
        callout.FontRatio = CalloutFontRatio;
        callout.Color = gem.Colors.Text;
        callout.SetDepth(LayersSorting.UI_TOP_OF_GAME.Name, LayersSorting.UI_TOP_OF_GAME.Callout);
        callout.OnDisplay += () =>
        {
            callout.ApplyTorque(CalloutSpin);
            MakeRoomFor(callout);
        };
    }

    /// <summary>
    /// A name is wider than the space between two tubes, and above a row there is room for one row of names under
    /// the star gauge: so a name lets go of those it would cover, as a full queue does of its oldest.
    /// </summary>
    private void MakeRoomFor(Callout callout)
    {
        var room = BalloonOf(callout);
        foreach (var other in PrepareCalloutsAnchor().Object.GetAllInChildren<Callout>())
        {
            if (other != callout && other.LinkedBody is not null && BalloonOf(other).Overlaps(room))
                other.Release(releaseQuick: true);
        }
    }

    /// <summary>Where a name sways, at the height of its knot, so that names of one row compare alike.</summary>
    private static Rect BalloonOf(Callout callout) => Rect.FromCenter(
        new Vector2(callout.ContainerPosition.X, callout.LinkedBody?.Position.Y ?? 0),
        callout.TitleBackground.RectTransform.Rect.Size + new Vector2(CalloutSwayRoom));

    /// <summary>Callouts are drawn in screen units, so their parent undoes the board's scale.</summary>
    private Transform PrepareCalloutsAnchor()
    {
        _calloutsAnchor ??= new SceneObject("Callouts", Transform).Transform;
        _calloutsAnchor.LocalScale = Vector2.One / Transform.WorldScale;
        return _calloutsAnchor;
    }

    /// <summary>Flies in a run that the mirror already holds. Its lowest gem was on top, and goes first.</summary>
    private void JumpRun(Sequence timeline, StackUITube from, Slot.Select run)
    {
        var mouth = Layout.GetStackSelectOffsetPosition(run.StackIndex);
        Stagger(timeline, SlotsOf(run), gem => JumpToCell(gem, from.GetSelectOffsetPosition(), mouth));
    }

    private Sequence AppendCompletion(Sequence move, StackUITube tube)
    {
        move.AppendCallback(() => AudioEventID.StackShake.Play());
        foreach (var gem in SlotsOf(tube.Id))
            move.AppendInterval(DelayIncrement).AppendCallback(gem.Shake).AppendCallback(Pulse);

        var top = Mirror.GetSlot(tube.Id, tube.SlotsCount - 1);
        if (top.GetGemInfos() is { } gemInfos)
        {
            move.AppendCallback(() => _stackCompletedAudioEventId.Play())
                .AppendCallback(() => CreateCalloutOnSlot(top, muted: false))
                .Append(Layout.StackCompleteAnimation(tube.Id, gemInfos));
        }

        return move.AppendInterval(PauseAfterCompletion);
    }
}
