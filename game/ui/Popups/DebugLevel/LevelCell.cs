/*
 * Shows one level as a coloured strip with a line of text. Build leaves the cell without a level,
 * and setting Data writes the text and the colour together, so a reused cell keeps nothing of the
 * level it showed before.
 */
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>One row of the level list. Odd rows are grey.</summary>
public sealed class LevelCell : UICollectionViewCell, ITemplated<LevelCell>
{
    public static Template<LevelCell> Template { get; } = new(nameof(LevelCell), Build);

    public required RawImage Image { get; init; }
    public required Label TextLevelName { get; init; }

    public LevelCellData? Data
    {
        get;
        set
        {
            field = value;
            TextLevelName.Text = value is null ? "" : $"{value.Number} - {value.Name}";
            // Number 3 gives grey and number 4 white. A null value makes the comparison false, so
            // a cell without a level is white.
            Image.Color = value?.Number % 2 == 1 ? new Color(0.8f, 0.8f, 0.8f) : Color.White;
        }
    }

    private static LevelCell Build()
    {
        var root = SceneObject.CreateRect(nameof(LevelCell));
        var name = new Label { FontSize = 17, Color = UIPalette.Night, HorizontalAlignment = HorizontalAlignment.Left };
        return root.Add(new LevelCell
        {
            Image = root.Add<RawImage>(),
            TextLevelName = UIBuild.Stretched("Name", root, new Insets(14, 0, 0, 0)).Add(name),
        });
    }
}
