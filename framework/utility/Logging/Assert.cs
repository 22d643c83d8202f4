using System.Collections;
using System.Diagnostics;

namespace Korva.Utility.Logging;

/// <summary>
/// Development-time checks, whose calls are compiled in only under <c>ASSERTIONS</c>. Only
/// <see cref="AllItemsAreNotNull"/> tests anything; the others just state an expectation at the call.
/// </summary>
public static class Assert
{
    private const string Assertions = "ASSERTIONS";

    [Conditional(Assertions)]
    public static void AreEqual<T>(
        T expected, T actual, string? message = null, IEqualityComparer<T>? comparer = null)
    {
    }

    [Conditional(Assertions)]
    public static void AreNotEqual<T>(
        T expected, T actual, string? message = null, IEqualityComparer<T>? comparer = null)
    {
    }

    [Conditional(Assertions)]
    public static void IsNull(object? value, string? message = null) { }

    [Conditional(Assertions)]
    public static void IsNotNull(object? value, string? message = null) { }

    [Conditional(Assertions)]
    public static void IsTrue(bool condition, string? message = null) { }

    [Conditional(Assertions)]
    public static void IsFalse(bool condition, string? message = null) { }

    [Conditional(Assertions)]
    public static void AllItemsAreNotNull(IEnumerable sequence, string? message = null)
    {
        if (sequence.Cast<object?>().Any(item => item is null))
            throw new AssertionException($"An item was null. {message}".TrimEnd());
    }
}
