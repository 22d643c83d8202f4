using Korva.Lumiva;

namespace Korva.Harness;

// The shop's grid, whose cells are not buttons and exist only while they are in view.
public sealed partial class Player
{
    public ShopBoardController Shop =>
        Screen as ShopBoardController ?? throw new InvalidOperationException($"{Screen} is not the shop.");

    public ShopCollectionView ShopGrid => Shop.Content.ShopCollectionView;

    /// <summary>The cells whose middle is in view, in the order of their list.</summary>
    public List<ShopCell> ShopCells =>
    [
        .. SceneGraph.Current.FindAll<ShopCell>()
            .Where(cell => ShopGrid.RectTransform.WorldRect.Contains(TestHost.CenterOf(cell)))
            .OrderBy(cell => cell.Data.Index),
    ];

    /// <summary>Turns the wheel, down and then up, until the theme's cell is in view.</summary>
    public ShopCell ScrollTo(string themeId)
    {
        const int Reach = 20;
        Host.AdvanceUntil(() => ShopGrid.EnsureCanvasGroup().BlocksPointer);
        for (var turn = 0; turn < 2 * Reach; turn++)
        {
            if (ShopCells.Find(cell => cell.Data.ThemeId == themeId) is { } cell)
                return cell;
            Host.Wheel(ShopGrid, turn < Reach ? -1 : 1);
            Wait(0.3f);
        }

        throw new InvalidOperationException($"This tab has no theme '{themeId}'.");
    }

    public void TapTheme(string themeId) => Tap(TestHost.CenterOf(ScrollTo(themeId)));
}
