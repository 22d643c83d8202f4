using Korva.Audio;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>
/// The board in motion. A tube owns the timeline of a lift, a drop or a move, with its sounds and its callbacks; each
/// gem owns its own motion, which runs beside that timeline and not inside it. Cutting a timeline short therefore
/// never strands a gem: a motion ends only on arrival, or because the gem was given another.
/// </summary>
public sealed partial class LevelGfxGem : LevelGfx, ITemplated<LevelGfxGem>
{
    private const string SpawnId = "SpawnAnimation";

    private AudioEventID _stackCompletedAudioEventId;

    public static Template<LevelGfxGem> Template { get; } = new(nameof(LevelGfxGem), Build);

    /// <summary>The ease of every jump.</summary>
    public required Curve GemSwapAnimationCurve { get; init; }

    /// <summary>The seconds from one gem of a run to the next.</summary>
    public float DelayIncrement { get; init; } = 0.05f;

    public Vector2 SpawnAnimationStartViewportPos { get; init; } = new(0.5f, 1.1f);

    /// <summary>The seconds over which the stacks of a spawn are spread, at most.</summary>
    public float SpawnAnimationFullDelay { get; init; } = 2;

    public float SpawnAnimationMaxDelayIncrement { get; init; } = 0.5f;

    public bool SpawnAnimationInverseOrder { get; init; }

    public DeviceUtility.HapticBehavior HapticFeedbackType { get; init; } = DeviceUtility.HapticBehavior.Tick;

    public override void StartSpawnAnimation(Action? onAnimationComplete)
    {
        var spawn = Tweens.Sequence(this, SpawnId).OnComplete(onAnimationComplete);
        var start = Transform.InverseTransformPoint(ViewportToWorld(SpawnAnimationStartViewportPos));
        var count = Mirror.StacksCount;
        var stackDelay = MathF.Min(SpawnAnimationMaxDelayIncrement, SpawnAnimationFullDelay / count);
        for (var turn = 0; turn < count; turn++)
        {
            var stack = SpawnAnimationInverseOrder ? count - 1 - turn : turn;
            var mouth = Layout.GetStackSelectOffsetPosition(stack);
            foreach (var (rank, gem) in SlotsOf(stack).Where(slot => slot.IsContainingAVisibleColor).Index())
            {
                gem.TeleportGfxTo(start);
                RunBeside(spawn, stackDelay * turn + DelayIncrement * rank, JumpToCell(gem, start, mouth));
            }
        }
    }

    public override void SelectStack(Slot.Select selection, bool select)
    {
        var tube = Layout.GetStackUI(selection.StackIndex);
        Tweens.Kill(tube);
        if (select)
        {
            var lift = tube.CreateSelectSequence(selection).OnStart(Pulse);
            Stagger(lift, SlotsOf(selection).Reverse(), gem => gem.SelectTo(tube.SelectOffset));
        }
        else
        {
            Drop(selection).OnStart(() => AudioEventID.WrongStack.Play()).OnStart(Pulse);
        }
    }

    public override void UnlockOneBoosterSlot(int stackIndex, bool skipAnimations)
    {
        base.UnlockOneBoosterSlot(stackIndex, skipAnimations);
        var tube = Layout.GetStackUI(stackIndex);
        var unlocked = tube.SlotsCount - Mirror.GetLockedSlotCount(stackIndex);
        if (GetStackArt(stackIndex) is StackArtTube art)
            art.UpdateBoosterStackArt(tube.GetSlot(0), tube.SlotsCount, unlocked, skipAnimations: false);
        Layout.UpdateBoosterStack(stackIndex, unlocked, skipAnimations);
    }

    public override void PauseGameplay()
    {
        Mirror.ForEachSlot(slot => slot.PauseAnimation());
        Layout.ForEachStack(tube => Tweens.Pause(tube));
        Tweens.Pause(this, SpawnId);
    }

    public override void ResumeGameplay()
    {
        Tweens.Resume(this, SpawnId);
        Mirror.ForEachSlot(slot => slot.ResumeAnimation());
        Layout.ForEachStack(tube => Tweens.Resume(tube));
    }

    public override void StopGameplay()
    {
        Mirror.ForEachSlot(slot => slot.StopAnimation());
        Layout.ForEachStack(tube => Tweens.Kill(tube));
        Tweens.Kill(this, SpawnId);
    }

    protected override void Init(LevelData levelData, StacksLayoutTube layout)
    {
        base.Init(levelData, layout);

        // Each of these climbs a scale, one note a tube, in about as many steps as the level has tubes to complete.
        _stackCompletedAudioEventId = layout.StacksRegularCount switch
        {
            1 or 2 => AudioEventID.StackCompleted2,
            3 => AudioEventID.StackCompleted3,
            4 or 5 => AudioEventID.StackCompleted5,
            6 or 7 => AudioEventID.StackCompleted7,
            _ => AudioEventID.StackCompleted9,
        };
        AudioManager.ResetSequencialIndex(_stackCompletedAudioEventId.ToString());
    }

    private static LevelGfxGem Build() => new SceneObject(nameof(LevelGfxGem)).Add(new LevelGfxGem
    {
        // Off briskly, fastest on the way down, and a small rebound on landing.
        GemSwapAnimationCurve = new(
            new(0, 0, 0.9f), new(0.6f, 0.76f, 1.5f), new(0.8f, 1), new(0.9f, 0.988f), new(1, 1)),
        SpawnAnimationFullDelay = 1.3f,
        SpawnAnimationMaxDelayIncrement = 0.25f,
    });

    private static Vector2 ViewportToWorld(Vector2 point) =>
        Camera.Main?.ViewportToWorld(point) ?? (point - new Vector2(0.5f)) * Screen.Current.Size;

    /// <summary>Starts a gem's motion at that time of a timeline, which then lasts until it is over.</summary>
    private static void RunBeside(Sequence timeline, float time, Sequence? motion)
    {
        if (motion is not null)
            timeline.InsertCallback(motion.WithDelay(time).Duration, null);
    }

    private void Stagger(Sequence timeline, IEnumerable<SlotGfxGem> gems, Func<SlotGfxGem, Sequence?> startMotion)
    {
        foreach (var (rank, gem) in gems.Index())
            RunBeside(timeline, DelayIncrement * rank, startMotion(gem));
    }

    private Sequence Drop(Slot.Select run)
    {
        var drop = Layout.GetStackUI(run.StackIndex).CreateUnselectSequence(run.StackIndex);
        Stagger(drop, SlotsOf(run), gem => gem.UnselectTo(gem.LogicPosition));
        return drop;
    }

    private Sequence? JumpToCell(SlotGfxGem gem, Vector2 from, Vector2 mouth) =>
        gem.JumpTo(GemSwapAnimationCurve, HapticFeedbackType, from, mouth, gem.LogicPosition);

    private void Pulse() => HapticFeedbackManager.PlayHapticFeedback(HapticFeedbackType);

    private IEnumerable<SlotGfxGem> SlotsOf(int stackIndex) =>
        SlotsOf(new Slot.Select(stackIndex, 0, Mirror.GetSlotsCount(stackIndex)));

    /// <summary>From the bottom up.</summary>
    private IEnumerable<SlotGfxGem> SlotsOf(Slot.Select run) =>
        Enumerable.Range(run.SlotIndex, run.SlotsCount).Select(index => Mirror.GetSlot(run.StackIndex, index));
}
