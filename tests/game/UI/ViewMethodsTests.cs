/*
 * Checks HasMethod and HasEngineCallbacks, first on small sample views and then on the view
 * classes of all the game's assemblies that can be reached. The samples at the end cover each kind
 * of declaration: public, protected, private, overridden and inherited. For the game's views,
 * Reflected works out the expected answer from metadata. Make supplies an instance without running
 * any constructor.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Korva.UI;

namespace Korva.Lumiva.Tests.UI;

/// <summary>A view knows the non-public methods of its class from the table that the build writes.</summary>
public sealed class ViewMethodsTests
{
    private const string ByReflection =
        "Compares the table with what the runtime's own metadata says of every view class: the tests run on the "
        + "runtime's compiler, with all metadata there.";

    private const BindingFlags NonPublic = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>
    /// GetUninitializedObject asks for these members of the type it is given, so each parameter
    /// that leads to it carries the same annotation.
    /// </summary>
    private const DynamicallyAccessedMemberTypes Constructors =
        DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    /// <summary>
    /// Public methods are not in the table, so Open is false. WokenChild has its parent's protected
    /// Glow but not its private Shine. PlainView lacks OnWake because UIView's own methods do not
    /// count until a class overrides them.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlainView), "OnWake", false)]
    [InlineData(typeof(PlainView), "OnDestroyed", false)]
    [InlineData(typeof(WakingView), "OnWake", true)]
    [InlineData(typeof(WakingView), "Shine", true)]
    [InlineData(typeof(WakingView), "Open", false)]
    [InlineData(typeof(WakingView), "Glow", true)]
    [InlineData(typeof(WokenChild), "OnWake", true)]
    [InlineData(typeof(WokenChild), "Glow", true)]
    [InlineData(typeof(WokenChild), "Shine", false)]
    [InlineData(typeof(WokenChild), "Fade", true)]
    public void A_view_has_its_classes_non_public_methods_but_not_the_bases_own(
        [DynamicallyAccessedMembers(Constructors)] Type view, string name, bool has) =>
        Assert.Equal(has, Make(view).HasMethod(name));

    /// <summary>
    /// WokenChild overrides nothing itself and answers true through its parent's OnWake.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlainView), false)]
    [InlineData(typeof(WakingView), true)]
    [InlineData(typeof(WokenChild), true)]
    [InlineData(typeof(DestroyedView), true)]
    public void A_view_has_engine_callbacks_when_its_class_wakes_or_is_destroyed(
        [DynamicallyAccessedMembers(Constructors)] Type view, bool has) =>
        Assert.Equal(has, Make(view).HasEngineCallbacks);

    [Fact]
    [RequiresUnreferencedCode(ByReflection)]
    public void Every_view_of_the_game_answers_as_its_metadata_does()
    {
        var views = OwnAssemblies().SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(UIView)) && !type.IsAbstract && !type.ContainsGenericParameters)
            .Where(type => type.DeclaringType is not { IsNestedPrivate: true } && !type.IsNestedPrivate)
            .ToList();

        // Without this, a search that found no views would let the loop below pass with nothing
        // checked.
        Assert.Contains(typeof(TabView), views);
        foreach (var view in views)
        {
            // Names that begin with "<" are those that C# gives to lambdas and local functions.
            var names = view.GetMethods(NonPublic).Select(method => method.Name).Where(name => !name.StartsWith('<'));
            // The added names are asked of every view, whether it has them or not, so that answers
            // of false are compared as well. "Missing" stands for a name that nobody declares.
            foreach (var name in names.Concat(["OnWake", "OnDestroyed", "OnEnabled", "Missing"]).Distinct())
                Assert.True(Reflected(view, name) == Make(view).HasMethod(name), $"{view}.{name}");
        }
    }

    [RequiresUnreferencedCode(ByReflection)]
    private static List<Assembly> OwnAssemblies()
    {
        // Walks the references breadth first from this test assembly. An assembly reached twice
        // fails TryAdd and is not expanded again, so the walk ends. Only names beginning with
        // "Korva." are followed, which keeps the platform's and test libraries out.
        var found = new Dictionary<string, Assembly>();
        var next = new Queue<Assembly>([typeof(ViewMethodsTests).Assembly]);
        while (next.TryDequeue(out var assembly))
        {
            if (!found.TryAdd(assembly.GetName().Name!, assembly))
                continue;
            var ours = assembly.GetReferencedAssemblies().Where(name => name.Name?.StartsWith("Korva.") == true);
            foreach (var name in ours)
                next.Enqueue(Assembly.Load(name));
        }

        return [.. found.Values];
    }

    /// <summary>
    /// Reflection leaves out private methods inherited from a parent, which agrees with the Shine
    /// case above. IsSubclassOf is false for UIView itself, so a method that is declared only there
    /// or further up does not count.
    /// </summary>
    [RequiresUnreferencedCode(ByReflection)]
    private static bool Reflected(Type view, string name) => view.GetMember(name, MemberTypes.Method, NonPublic)
        .Any(method => method.DeclaringType is { } owner && owner.IsSubclassOf(typeof(UIView)));

    /// <summary>An instance that nothing has run on: the question is about its class alone.</summary>
    private static UIView Make([DynamicallyAccessedMembers(Constructors)] Type view) => (UIView)RuntimeHelpers.GetUninitializedObject(view);

    public sealed class PlainView : UIView
    {
        public void Open() { }
    }

    public class WakingView : UIView
    {
        public void Open() { }

        protected override void OnWake() { }

        protected void Glow() { }

        private void Shine() { }
    }

    /// <summary>
    /// Declares only Fade, so its other answers show what passes down from WakingView.
    /// </summary>
    public sealed class WokenChild : WakingView
    {
        private void Fade() { }
    }

    public sealed class DestroyedView : UIView
    {
        /// <summary>
        /// The override only calls the base: declaring it is what makes the class count.
        /// </summary>
        protected override void OnDestroyed() => base.OnDestroyed();
    }
}
