namespace Korva.Components.StarGauge;

/// <summary>A star that fades only during the second half of its scaling.</summary>
public sealed class StarColoredHardShadow : StarColored
{
    protected override float FadeDelay => 0.1f;

    public static StarColoredHardShadow AddTo(SceneObject root)
    {
        var (background, foreground) = AddPictures(root);
        return root.Add(new StarColoredHardShadow { Background = background, Foreground = foreground });
    }
}
