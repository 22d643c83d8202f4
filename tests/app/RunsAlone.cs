namespace Korva.App.Tests;

/// <summary>
/// The tests that run after all the others of the assembly, one at a time: one heavy enough to make the others' start-up
/// deadlines miss on a busy machine.
/// </summary>
[CollectionDefinition(nameof(RunsAlone), DisableParallelization = true)]
public sealed class RunsAlone;
