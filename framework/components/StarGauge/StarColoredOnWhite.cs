namespace Korva.Components.StarGauge;

/// <summary>A star that fades all through its scaling.</summary>
public sealed class StarColoredOnWhite : StarColored
{
    protected override float FadeDelay => 0;

    public static StarColoredOnWhite AddTo(SceneObject root)
    {
        var (background, foreground) = AddPictures(root);
        return root.Add(new StarColoredOnWhite { Background = background, Foreground = foreground });
    }
}
