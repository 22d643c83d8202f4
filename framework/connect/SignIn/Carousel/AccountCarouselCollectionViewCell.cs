/*
 * Shows one tile and lays it out from the bottom up. SetData copies the tile into the picture and
 * the two labels and then calls SetLayout, which gives the picture the height that the texts
 * leave. SetData overwrites all that it sets, so a cell can be given another tile at any time.
 */
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Connect;

/// <summary>A tile of the hub's carousel: a picture in the room that its title and text leave.</summary>
public sealed class AccountCarouselCollectionViewCell
    : UICollectionViewCell, ITemplated<AccountCarouselCollectionViewCell>
{
    private const float Gap = 6;

    public static Template<AccountCarouselCollectionViewCell> Template { get; } =
        new(nameof(AccountCarouselCollectionViewCell), Build);

    public required Image Image { get; init; }
    public required Label Title { get; init; }
    public required Label Text { get; init; }

    public AccountCarouselTileData Data { get; private set; }

    /// <summary>
    /// Changes the fonts only; if the new ones have other heights, SetLayout has to run afterwards.
    /// </summary>
    public void SetStyles(string titleFontStyle, string textFontStyle)
    {
        Title.Font = FontManager.StyleAssetFor(titleFontStyle).LanguageFontAsset;
        Text.Font = FontManager.StyleAssetFor(textFontStyle).LanguageFontAsset;
    }

    public void SetData(AccountCarouselTileData tile)
    {
        Data = tile;
        Image.Sprite = tile.Sprite;
        (Title.Text, Title.Color) = (tile.Title, tile.TitleColor);
        (Text.Text, Text.Color) = (tile.Text, tile.TextColor);
        SetLayout();
    }

    public override void SetLayout()
    {
        // The text comes first because the title is placed on top of it, and the picture is
        // measured from the title.
        Text.FitHeight().MoveToBottomMargin(Gap);
        Title.FitHeight().MoveAbove(Text.RectTransform);
        // The title's Y is read as a negative distance from the column's top: at -150 the picture
        // gets 150 - 6 = 144.
        var room = -Title.RectTransform.AnchoredPosition.Y - Gap;
        // Long texts can push the title up to the top, where the height stops at 0 instead of
        // turning negative.
        Image.RectTransform.SetHeight(Math.Max(room, 0));
        Image.RectTransform.MoveToTopMargin(0);
    }

    private static AccountCarouselCollectionViewCell Build()
    {
        var root = SceneObject.CreateRect("Tile");
        var column = UIBuild.Stretched("Column", root, new Insets(14, 0, 14, 0)).Transform;
        var picture = AccountParts.Row("Picture", column);
        picture.Pivot = Anchor.Center;
        return root.Add(new AccountCarouselCollectionViewCell
        {
            Image = picture.Object.Add(new Image { PreserveAspect = true, IsHitTarget = false }),
            Title = AccountParts.Text("Title", column, FontStylesKeys.TopMessage_Colored, 20, AccountPalette.Red),
            Text = AccountParts.Text("Text", column, FontStylesKeys.SubTitle_Colored, 14, AccountPalette.Body),
        });
    }
}
