namespace Korva.Engine.Tweening;

/// <summary>
/// Makes tweens, and finds the host's live ones by owner, id or both, children of other owners' sequences included.
/// Killing, pausing and resuming return how many tweens they reached; a null owner reaches none.
/// </summary>
public static class Tweens
{
    /// <summary>How many tweens and sequences are playing, paused or waiting for their turn.</summary>
    public static int LiveCount => All.Count(tween => tween.IsLive);

    private static List<Tween> All => Host.State<State>().Tweens;

    public static Sequence Sequence() => new();

    /// <summary>A sequence that <paramref name="owner"/> owns and that dies with the owner's object.</summary>
    public static Sequence Sequence(Component owner, string? id = null) => new Sequence().BoundTo(owner).WithId(id);

    /// <inheritdoc cref="Sequence(Component, string)"/>
    public static Sequence Sequence(Transform owner, string? id = null) => new Sequence().BoundTo(owner).WithId(id);

    /// <summary>Runs a number between two known values, and hands over nothing until its turn comes.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> write) =>
        To(() => from, write, to, duration);

    public static ValueTween<float> To(Func<float> read, Action<float> write, float to, float duration) =>
        new(read, write, to, duration, (a, b, t) => a + (b - a) * t, (a, b) => a + b);

    public static ValueTween<Vector2> To(Func<Vector2> read, Action<Vector2> write, Vector2 to, float duration) =>
        new(read, write, to, duration, (a, b, t) => a + (b - a) * t, Vector2.Add);

    public static ValueTween<Color> To(Func<Color> read, Action<Color> write, Color to, float duration) =>
        new(read, write, to, duration, Color.Lerp, (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));

    /// <summary>Whether <paramref name="owner"/> has a live tween, with the given id if there is one.</summary>
    public static bool IsTweening(object owner, string? id = null)
    {
        foreach (var tween in All)
        {
            if (Matches(tween, owner, id))
                return true;
        }

        return false;
    }

    public static int Kill(object? owner, string? id = null, bool complete = false) =>
        owner is null ? 0 : ForEach(owner, id, tween => tween.Kill(complete));

    public static int KillById(string id, bool complete = false) => ForEach(null, id, tween => tween.Kill(complete));

    public static int Pause(object? owner, string? id = null) =>
        owner is null ? 0 : ForEach(owner, id, tween => tween.Pause());

    public static int PauseById(string id) => ForEach(null, id, tween => tween.Pause());

    public static int Resume(object? owner, string? id = null) =>
        owner is null ? 0 : ForEach(owner, id, tween => tween.Resume());

    public static int ResumeById(string id) => ForEach(null, id, tween => tween.Resume());

    internal static void Register(Tween tween) => All.Add(tween);

    /// <summary>Advances the tweens in the order they were made; one made meanwhile waits for the next frame.</summary>
    internal static void Update(float deltaTime)
    {
        var tweens = All;
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Tick(deltaTime);

        tweens.RemoveAll(static tween => !tween.IsLive);
    }

    private static bool Matches(Tween tween, object? owner, string? id) =>
        tween.IsLive && (owner is null || ReferenceEquals(tween.Owner, owner)) && (id is null || tween.Id == id);

    /// <summary>
    /// Works on a snapshot, so that a tween started by a kill callback survives; sequences come before their children,
    /// so that completing them keeps the timeline's order.
    /// </summary>
    private static int ForEach(object? owner, string? id, Action<Tween> action)
    {
        var matches = All.Where(tween => Matches(tween, owner, id)).OrderBy(tween => tween.Depth).ToList();
        matches.ForEach(action);
        return matches.Count;
    }

    /// <summary>The tweens of one host.</summary>
    private sealed class State
    {
        public List<Tween> Tweens { get; } = [];
    }
}
