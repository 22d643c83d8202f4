using Korva.Engine.Rendering;

namespace Korva.Components;

/// <summary>What the owner of an icon button decides at run time. An icon given here beats the theme's.</summary>
public class DynamicParamIconButtonBase : DynamicParams;

/// <summary>The run-time parameters of an <see cref="IconButton"/>.</summary>
public sealed class DynamicParamIconButton : DynamicParamIconButtonBase
{
    public Sprite? Icon { get; init; }
}

/// <summary>The run-time parameters of an <see cref="IconToggleButton"/>.</summary>
public sealed class DynamicParamIconToggleButton : DynamicParamIconButtonBase
{
    public Sprite? IconUp { get; init; }
    public Sprite? IconDown { get; init; }
}

/// <summary>The run-time parameters of a <see cref="BoosterButton"/>.</summary>
public sealed class DynamicParamBoosterButton : DynamicParamIconButtonBase
{
    public Sprite? Icon { get; init; }
}
