namespace Korva.Engine.Tweening;

/// <summary>
/// A tween of one value. It reads its start value when its turn comes, after its start callback, and keeps that value
/// for every loop. Its default ease is <see cref="Ease.OutQuad"/>.
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _read;
    private readonly Action<T> _write;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T> _add;
    private T? _from;
    private T _to;
    private bool _isRelative;

    internal ValueTween(
        Func<T> read, Action<T> write, T to, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add)
    {
        _read = read;
        _write = write;
        _to = to;
        _lerp = lerp;
        _add = add;
        CycleLength = duration > 0 ? duration : 0;
    }

    private protected override double CycleLength { get; }

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public ValueTween<T> Relative()
    {
        _isRelative = true;
        return this;
    }

    private protected override bool PlayCycle(double time)
    {
        var progress = time >= CycleLength ? 1 : Eased((float)(time / CycleLength));
        Show(LoopMode == LoopMode.Incremental ? Cycle + progress : progress);
        return IsLive;
    }

    private protected override void RewindCycle(bool restoreValue)
    {
        if (restoreValue)
            Show(0);
    }

    private float Eased(float progress) => Easing?.Invoke(progress) ?? Ease.OutQuad.Evaluate(progress);

    private void Show(float progress)
    {
        try
        {
            var from = _from ??= _read();
            if (_isRelative)
            {
                _isRelative = false;
                _to = _add(from, _to);
            }

            _write(progress == 1 ? _to : _lerp(from, _to, progress));
        }
        catch (Exception exception)
        {
            // It would fail again in every frame.
            EngineLog.Exception(exception);
            Kill();
        }
    }
}
