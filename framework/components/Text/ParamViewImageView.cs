using Korva.Engine.Rendering;

namespace Korva.Components;

/// <summary>The picture of an <see cref="ImageView"/>, its largest size and its place.</summary>
public sealed record ParamViewImageView : ParamViewAlignedViewT
{
    /// <summary>No picture yet, centred, and as large as the view allows.</summary>
    public static ParamViewImageView Default => new() { MaxSize = new Vector2(float.MaxValue) };

    public Sprite? Image { get; init; }
}
