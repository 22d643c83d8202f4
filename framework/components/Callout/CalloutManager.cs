/*
 * Static calls track callouts through one manager object, made when first needed. A callout added
 * with AddToQueue enters two lists: the queued one, which it leaves on NotifyRelease, and the
 * active one, where it stays until NotifyDestroy. ClearAll empties both. The limit, the asset
 * names and the loaded assets sit in State rather than in the manager, so they outlast a manager
 * that is destroyed.
 */
using Korva.Engine.Physics;
using Korva.Engine.Storage;

namespace Korva.Components;

/// <summary>
/// Knows the template and the default settings of callouts, and sends the oldest callout flying when too many hang at
/// once. A game provides assets of its own through <see cref="Resources"/> and names them here.
/// </summary>
public sealed class CalloutManager : Component
{
    private const string KitSettingsName = "CalloutDefaultSettings";
    private const int InitialCapacity = 20;

    private readonly List<Callout> _queuedCallouts = new(InitialCapacity);
    private readonly List<Callout> _activeCallouts = new(InitialCapacity);

    public static CalloutManager Instance =>
        Existing ?? (Current.Instance = new SceneObject("CalloutManagerSingleton").Add<CalloutManager>());

    public static int MaxSimultateousCalloutQueued
    {
        get => Current.QueueLimit;
        set => Current.QueueLimit = value;
    }

    public static string DefaultCalloutSettingsName
    {
        get => Current.SettingsName;
        // Dropping the loaded settings with the old name makes the next read of DefaultSettings
        // load under the new one.
        set => (Current.SettingsName, Current.Settings) = (value, null);
    }

    public static string CalloutTemplateName
    {
        get => Current.TemplateName;
        set => (Current.TemplateName, Current.Template) = (value, null);
    }

    public static CalloutSettings DefaultSettings =>
        Current.Settings ??= Load(DefaultCalloutSettingsName, KitSettingsName, CalloutSettings.Default);

    public static ITemplate<Callout> CalloutTemplate =>
        Current.Template ??= Load<ITemplate<Callout>>(CalloutTemplateName, Callout.Template.Name, Callout.Template);

    private static State Current => Host.State<State>();
    /// <summary>
    /// A destroyed manager counts as none, so Instance then makes a new one with empty lists.
    /// </summary>
    private static CalloutManager? Existing => Current.Instance is { IsDestroyed: false } manager ? manager : null;

    public static void AddToQueue(Callout callout)
    {
        var queue = Instance._queuedCallouts;
        queue.Add(callout);
        Instance._activeCallouts.Add(callout);
        // With the default limit of 2, a third callout makes the count 3 and the one at index 0,
        // the oldest, is released. Nothing is removed from the list here: that is left to
        // NotifyRelease.
        if (queue.Count > MaxSimultateousCalloutQueued)
            queue[0].Release(releaseQuick: true);
    }

    public static Callout? FindCalloutDisplayedOn(PhysicsBody? body) =>
        body is { IsDestroyed: false } ? Instance._queuedCallouts.Find(callout => callout.LinkedBody == body) : null;

    /// <summary>Destroys every callout that went through the queue, hanging or flying.</summary>
    public static void ClearAll()
    {
        foreach (var callout in Instance._activeCallouts)
            callout.Object.Destroy();
        Instance._activeCallouts.Clear();
        Instance._queuedCallouts.Clear();
    }

    /// <summary>
    /// Going through Existing keeps a late notification from creating a manager just to remove
    /// something from it. Removing a callout that has already left the list does nothing.
    /// </summary>
    public static void NotifyRelease(Callout callout) => Existing?._queuedCallouts.Remove(callout);

    public static void NotifyDestroy(Callout callout)
    {
        NotifyRelease(callout);
        Existing?._activeCallouts.Remove(callout);
    }

    /// <summary>
    /// A resource found under the name wins, even over the kit's asset. Without one, the kit's name
    /// falls back to the built-in asset, while any other name throws.
    /// </summary>
    private static T Load<T>(string name, string kitName, T kitAsset) where T : class =>
        Resources.Load<T>(name)
        ?? (name == kitName ? kitAsset : throw new InvalidOperationException($"No callout asset is named '{name}'."));

    private sealed class State
    {
        public CalloutManager? Instance { get; set; }
        public int QueueLimit { get; set; } = 2;
        public string SettingsName { get; set; } = KitSettingsName;
        public string TemplateName { get; set; } = Callout.Template.Name;
        public CalloutSettings? Settings { get; set; }
        public ITemplate<Callout>? Template { get; set; }
    }
}
