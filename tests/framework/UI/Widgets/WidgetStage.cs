using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.UI.Widgets;

/// <summary>A full-screen canvas for widgets to stand on.</summary>
internal static class WidgetStage
{
    public static SceneObject Create()
    {
        var stage = SceneObject.CreateRect("Stage");
        stage.Add<CanvasScaler>();
        stage.AddSortingCanvas("Default", 0);
        stage.Add(new Image { Color = UIPalette.Velvet });
        return stage;
    }

    /// <summary>A centred box that takes the pointer.</summary>
    public static SceneObject Box(float width, float height, SceneObject? parent = null)
    {
        var box = UIBuild.Pinned("Box", parent ?? Create(), Anchor.Center, new Vector2(width, height));
        box.Add(new Image { Color = Color.Clear });
        return box;
    }
}
