/*
 * Lays out the top of an account screen from one KorvaConnectHeaderData. SetData only stores the
 * data; SetLayout then fills the labels, fits each row to its text, stacks the rows that have
 * something to show under the emblem and takes their reach as its height. ResizeHeight scales the
 * heights that SetLayout left, so it belongs after a layout, and the next layout replaces its
 * result.
 */
using Korva.Engine.Text;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The top of an account screen: the emblem, then whichever of title, subtitle and link it has.</summary>
public sealed class KorvaConnectHeaderView : UIView, ITemplated<KorvaConnectHeaderView>
{
    public const float DEFAULT_TITLE_SIZE = 19;

    private const float SubTitleSize = 15;
    private const float TitleGap = 13;
    private const float UntitledGap = 7;

    public static Template<KorvaConnectHeaderView> Template { get; } = new(nameof(KorvaConnectHeaderView), Build);

    public static Color DEFAULT_TITLE_COLOR => AccountPalette.Heading;
    public static Color DEFAULT_LINK_COLOR => AccountPalette.Green;

    /// <summary>The emblem's row, from which the rest hangs.</summary>
    public required RectTransform KorvaConnect { get; init; }

    public required Label Title { get; init; }
    public required Label SubTitle { get; init; }
    public required TextLink SubTitleLink { get; init; }

    public KorvaConnectHeaderData Data { get; private set; }

    /// <summary>How far down the content reaches, which is beyond the header's height once that is resized.</summary>
    public float ContentHeight { get; private set; }

    public override void Init()
    {
        // Data is read at the tap, so this one subscription serves whatever SetData stored last.
        SubTitleLink.Button.OnClick += () => Data.LinkAction?.Invoke();
        base.Init();
    }

    /// <summary>Shows at the next layout.</summary>
    public void SetData(KorvaConnectHeaderData data) => Data = data;

    public override void SetLayout()
    {
        Title.Color = Data.TitleColor ?? DEFAULT_TITLE_COLOR;
        Fill(Title, Data.Title, Data.TitleFontSize ?? DEFAULT_TITLE_SIZE);
        Fill(SubTitle, Data.SubTitle, SubTitleSize);
        SubTitleLink.Label.Text = Data.SubTitleLink ?? "";
        SubTitleLink.Label.Color = Data.LinkColor ?? DEFAULT_LINK_COLOR;
        SubTitleLink.FitHeight();
        // Comes after the texts and row heights are set, since the reach that it measures depends
        // on them.
        StackRows();
        RectTransform.SetHeight(ContentHeight);
    }

    /// <summary>Takes this height, and scales the title and the subtitle by as much.</summary>
    public void ResizeHeight(float height)
    {
        height = Math.Max(height, 0);
        // Going from a height of 80 to 60 gives 0.75. A height of zero cannot be divided by, so
        // the labels then keep theirs.
        var scale = RectTransform.Height() > 0 ? height / RectTransform.Height() : 1;
        foreach (var label in (Label[])[Title, SubTitle])
        {
            label.RectTransform.SetHeight(label.RectTransform.Height() * scale);
            (label.AutoSize, label.FontSizeMax) = (true, label.FontSize);
        }

        // The labels' new heights shift the rows below them. The gaps and the link are not scaled,
        // so the content can reach past the given height.
        StackRows();
        RectTransform.SetHeight(height);
    }

    /// <summary>
    /// Turning AutoSize off drops what ResizeHeight set, so the height is fitted to the text at its
    /// full font size.
    /// </summary>
    private static void Fill(Label label, string? text, float fontSize)
    {
        (label.Text, label.FontSize, label.AutoSize) = (text ?? "", fontSize, false);
        label.FitHeight();
    }

    private static KorvaConnectHeaderView Build()
    {
        var root = AccountParts.Row("Header", null);
        var (heading, body) = (DEFAULT_TITLE_COLOR, AccountPalette.Body);
        return root.Object.Add(new KorvaConnectHeaderView
        {
            KorvaConnect = AccountParts.Emblem(root),
            Title = AccountParts.Text("Title", root, FontStylesKeys.Title_Colored, DEFAULT_TITLE_SIZE, heading),
            SubTitle = AccountParts.Text("SubTitle", root, FontStylesKeys.SubTitle_Colored, SubTitleSize, body),
            SubTitleLink = new TextLink("Link", root, FontStylesKeys.SecondSubTitle, SubTitleSize, DEFAULT_LINK_COLOR),
        });
    }

    private void StackRows()
    {
        var rows = new RowStack(KorvaConnect);
        rows.Add(Title.RectTransform, TitleGap, Data.HasTitle);
        // Last is still the emblem when the title is hidden: the subtitle then sits 7 below it,
        // and the link 0 below the subtitle.
        rows.Add(SubTitle.RectTransform, rows.Last == KorvaConnect ? UntitledGap : 0, Data.HasSubTitle);
        rows.Add(SubTitleLink.Container, rows.Last == KorvaConnect ? UntitledGap : 0, Data.HasSubTitleLink);
        ContentHeight = rows.Last.GetDistanceFromTopToObjectBottom();
    }
}
