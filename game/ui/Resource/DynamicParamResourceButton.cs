namespace Korva.Components;

/// <summary>A resource button takes nothing at run time.</summary>
public sealed class DynamicParamResourceButton : DynamicParamIconButtonBase;
