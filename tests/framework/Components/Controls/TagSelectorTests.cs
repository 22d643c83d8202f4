/*
 * Checks selection and scrolling in a row of tags. Tags turns a string into cell data, AddRow
 * builds and places a row with the wanted mode, and Cell finds a cell to tap. The row writes
 * selection back into the same data objects, so tests read the result from the list they passed
 * in.
 */
using Korva.Components;
using Korva.Components.SelectableSelector;
using Korva.UI;
using State = Korva.Components.HorizontalTagSelectorState;

namespace Korva.Framework.Tests.Components.Controls;

public sealed class TagSelectorTests
{
    /// <summary>
    /// The test framework creates a new instance of the class for each case, so the list starts
    /// empty. Tags connects each cell's OnClick to it.
    /// </summary>
    private readonly List<HorizontalTagSelectorClickParams> _clicks = [];

    // A capital letter is a selected tag.
    [Theory]
    [InlineData(SelectionMode.Single, true, "Abc", "1", "aBc")]
    [InlineData(SelectionMode.Single, true, "ABc", "22", "abC")]
    [InlineData(SelectionMode.Multiple, true, "Abc", "20", "abC")]
    [InlineData(SelectionMode.Multiple, true, "ABc", "01", "aBc")]
    [InlineData(SelectionMode.Multiple, false, "Abc", "110", "ABc")]
    public void Taps_select_by_the_mode_and_never_leave_nothing(
        SelectionMode mode, bool canUnselect, string before, string taps, string after)
    {
        using var host = new TestHost();
        var tags = Tags(before);
        var row = AddRow(tags, mode, canUnselect);
        // Each digit is the index of a tag to tap. In multiple mode, 01 on ABc first clears A,
        // then leaves B on because it is the last one selected. With canUnselect false, 110 on Abc
        // ends as ABc, so tapping selected tags again took nothing away.
        foreach (var tap in taps)
            host.Click(Cell(row, tap - '0').Button);

        Assert.Equal(after.Select(char.IsUpper), tags.Select(tag => tag.State == State.Selected));
        // A tap is reported even when it leaves the selection as it was.
        Assert.Equal(taps.Length, _clicks.Count);
    }

    [Fact]
    public void A_row_that_overflows_brings_the_tapped_tag_to_its_centre_and_one_that_fits_is_centred()
    {
        using var host = new TestHost();
        var row = AddRow(Tags("Abcdefghijklmnopqrst"));
        host.Click(Cell(row, 6).Button);
        host.Advance(0.7f);

        // The click carries the index, then the state before the tap and the state after it.
        Assert.Equal([new(6, State.Default, State.Selected)], _clicks);
        Assert.Equal(0, Cell(row, 6).RectTransform.WorldRect.Center.X, 0.5f);
        Assert.Equal(Vector2.One, Cell(row, 6).Button.Transform.LocalScale);
        foreach (var letters in (string[])["abc", "a"])
        {
            row.SetData(Tags(letters));
            row.SetLayout();
            // A row that fits must not scroll, so a drag of 80 has to leave its content centred.
            host.Drag(Vector2.Zero, new Vector2(80, 0));
            Assert.Equal(0, row.Content.WorldRect.Center.X, 0.01f);
        }
    }

    /// <summary>
    /// Works only for a cell that is on screen: with none at that index, the type assertion fails
    /// the test.
    /// </summary>
    private static HorizontalTagSelectorCell Cell(UICollectionView row, int index) =>
        Assert.IsType<HorizontalTagSelectorCell>(row.VisibleCellAt(new IndexPath(0, index)));

    private static HorizontalTagSelectorCollectionView AddRow(
        List<HorizontalTagSelectorCellData> tags, SelectionMode mode = SelectionMode.Single, bool canUnselect = true)
    {
        var config = HorizontalTagSelectorCollectionConfiguration.Default with
        {
            SelectionMode = mode,
            CanUnselectLastInMultipleMode = canUnselect,
        };
        // The mode is part of the template, so it has to be settled before the row is created.
        // Data goes in before Place, whose layout then already has the cells to arrange.
        var row = UIFactory.Create(HorizontalTagSelectorCollectionView.TemplateWith(config), null);
        row.SetData(tags);
        return new ControlStage().Place(row, new(390, 50));
    }

    private List<HorizontalTagSelectorCellData> Tags(string letters) =>
    [
        .. letters.Select((letter, index) => new HorizontalTagSelectorCellData
        {
            CellIndex = index,
            Text = letter.ToString(),
            State = char.IsUpper(letter) ? State.Selected : State.Default,
            OnClick = _clicks.Add,
        }),
    ];
}
