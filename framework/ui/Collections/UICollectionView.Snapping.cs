using Korva.Engine.Timing;
using Korva.Utility;

namespace Korva.UI;

// Snapping: the end of a drag picks an item, then each fixed step steers the scroll view's velocity towards it.
public partial class UICollectionView
{
    private SnapInfo? _snap;

    /// <summary>Where the content comes to rest after a drag.</summary>
    public enum Mode
    {
        None,
        SnappingCenter,
        Paging,
        SnappingFront,
        SnappingEnd,
    }

    public Mode SnapMode { get; set; }

    private int Axis => CollectionViewLayout.Axis;
    private bool IsVertical => CollectionViewLayout.Direction == UICollectionViewFlowLayout.ScrollDirection.Vertical;
    private float ReleaseSpeed => ScrollRect.Velocity[Axis] / DeviceUtility.ScaleFactor;

    public static TargetPosition ToTargetPosition(Mode mode) => mode switch
    {
        Mode.SnappingFront => TargetPosition.Front,
        Mode.SnappingEnd => TargetPosition.End,
        _ => TargetPosition.Center,
    };

    public static float ToTargetRatio(TargetPosition target) => target switch
    {
        TargetPosition.Front => 0,
        TargetPosition.End => 1,
        _ => 0.5f,
    };

    /// <summary>Snaps to the item that the release would carry nearest to the mode's place in the window.</summary>
    public void TrySnapCenterItem(Mode mode)
    {
        var target = ToTargetPosition(mode);
        var ratio = ToTargetRatio(target);
        var travel = ReleaseSpeed * Math.Abs(ReleaseSpeed) / (200 * DeviceUtility.ScaleFactor);
        var inWindow = ratio * RectTransform.Rect.Size[Axis];
        var aim = (IsVertical ? -inWindow : inWindow) - (Content.AnchoredPosition[Axis] + travel);
        if (CollectionViewLayout.LayoutAttributeToSnap(aim, ratio) is { } item)
            SnapTo(item.IndexPath, target);
    }

    /// <summary>Snaps to the nearest page of section 0. A flick pushes by up to half a page.</summary>
    public void Paged()
    {
        var pageCount = CollectionViewLayout.LayoutAttributes.Count == 0
            ? 0
            : DataSource?.NumberOfItemsInSection(this, 0) ?? 0;
        var pageLength = RectTransform.Rect.Size[Axis];
        if (pageCount == 0 || pageLength <= 0)
            return;

        var pushed = Content.AnchoredPosition[Axis] + Math.Clamp(ReleaseSpeed, -pageLength, pageLength) / 2;
        var page = (int)MathF.Round(Math.Max(IsVertical ? pushed : -pushed, 0) / pageLength);
        SnapTo(new IndexPath(0, Math.Min(page, pageCount - 1)), TargetPosition.Center);
    }

    /// <summary>The speed for the next fixed step of a snap. On arrival it ends the snap and returns 0.</summary>
    public float ComputeSpeed(SnapInfo snap, float currentSpeed, float remainingDistance)
    {
        if (!snap.IsArriving(currentSpeed, remainingDistance))
            return snap.NextSpeed(currentSpeed, remainingDistance);

        _snap = null;
        Content.AnchoredPosition = snap.TargetAnchoredPosition;
        EventDelegate?.DidEndSnapAt(this, snap.TargetIndex);
        return 0;
    }

    protected override void OnFixedStep()
    {
        if (_snap is not { } snap)
            return;

        var remaining = snap.TargetAnchoredPosition[Axis] - Content.AnchoredPosition[Axis];
        var speed = ComputeSpeed(snap, ScrollRect.Velocity[Axis], remaining);
        ScrollRect.Velocity = ScrollRect.Velocity.WithElement(Axis, speed);
    }

    private void SnapTo(IndexPath indexPath, TargetPosition target) =>
        _snap = new SnapInfo(indexPath, GetCollectionOffsetFor(indexPath, target), ScrollRect);

    /// <summary>The plan of one snap, made at the release. Lengths are in content units, speeds per second.</summary>
    public readonly struct SnapInfo
    {
        private const float MinEndDetectionDistance = 1;
        private const float BrakingRatio = 0.2f;
        private const float SnapTime = 0.5f;
        private const float MinPreviousSpeed = 5;
        private const float MaxOverpassSpeed = 800;
        private const float TurningDeceleration = 3000;

        public SnapInfo(IndexPath targetIndex, Vector2 targetAnchoredPosition, KorvaScrollRect scrollRect)
        {
            var axis = scrollRect.Vertical ? 1 : 0;
            TargetIndex = targetIndex;
            TargetAnchoredPosition = targetAnchoredPosition;
            TargetOffset = targetAnchoredPosition[axis];

            // A release that is too slow counts as moving away, so that it is accelerated towards the target.
            var distance = TargetOffset - (scrollRect.Content?.AnchoredPosition[axis] ?? 0);
            var speed = scrollRect.Velocity[axis];
            FinalSpeedSign = Sign(distance);
            PreviousSpeedSign = Math.Abs(speed) < MinPreviousSpeed ? -FinalSpeedSign : Sign(speed);
            if (SnapType == Type.Back)
            {
                Deceleration = TurningDeceleration;
                return;
            }

            CruisingSpeed = Math.Abs(distance) / SnapTime;
            BrakingDistance = Math.Abs(distance) * BrakingRatio;
            BrakingSpeed = CruisingSpeed / 10;
        }

        /// <summary>Whether the content already moves towards the target or has to turn back first.</summary>
        public enum Type
        {
            Direct,
            Back,
            OverPass,
        }

        public Type SnapType => PreviousSpeedSign == FinalSpeedSign ? Type.Direct : Type.Back;
        public IndexPath TargetIndex { get; }
        public Vector2 TargetAnchoredPosition { get; }
        public float TargetOffset { get; }
        public float PreviousSpeedSign { get; }
        public float FinalSpeedSign { get; }
        public float BrakingDistance { get; }
        public float CruisingSpeed { get; }
        public float BrakingSpeed { get; }
        public float Deceleration { get; }
        public float AccelerationTime { get; } = 0.2f;

        internal bool IsArriving(float speed, float remaining) =>
            Sign(speed) == FinalSpeedSign
            && FinalSpeedSign * (remaining - Clock.FixedDeltaTime * speed) < MinEndDetectionDistance;

        internal float NextSpeed(float speed, float remaining)
        {
            if (speed == 0)
                speed = MinPreviousSpeed * FinalSpeedSign;

            var sign = Sign(speed);
            var turn = Deceleration * Clock.FixedDeltaTime;
            if (sign != Sign(remaining))
                return sign * (Math.Min(Math.Abs(speed), MaxOverpassSpeed) - turn);
            if (sign != PreviousSpeedSign)
                return speed + sign * turn;
            if (Math.Abs(remaining) < BrakingDistance)
                return sign * float.Lerp(BrakingSpeed, CruisingSpeed, Math.Abs(remaining) / BrakingDistance);

            return speed + (sign * CruisingSpeed - speed) / AccelerationTime * Clock.FixedDeltaTime;
        }

        private static float Sign(float value) => value >= 0 ? 1 : -1;
    }
}
