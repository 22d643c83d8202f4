namespace Korva.Components;

/// <summary>
/// What the owner of a view decides at run time. Where it carries a value, it overrides the parameters.
/// </summary>
public class DynamicParams;
