namespace Korva.Connect;

/// <summary>What a screen's header says. A colour or a size that is left out is the header's own.</summary>
public readonly record struct KorvaConnectHeaderData
{
    public KorvaConnectHeaderData(KorvaConnectHeaderData other) => this = other;

    public string? Title { get; init; }
    public Color? TitleColor { get; init; }
    public float? TitleFontSize { get; init; }
    public string? SubTitle { get; init; }
    public string? SubTitleLink { get; init; }
    public Color? LinkColor { get; init; }
    public Action? LinkAction { get; init; }

    public bool HasTitle => !string.IsNullOrWhiteSpace(Title);
    public bool HasSubTitle => !string.IsNullOrWhiteSpace(SubTitle);
    public bool HasSubTitleLink => !string.IsNullOrWhiteSpace(SubTitleLink) && LinkAction is not null;
}
