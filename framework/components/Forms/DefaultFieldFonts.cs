namespace Korva.Components;

/// <summary>The fonts that every field made from now on starts with.</summary>
internal sealed class DefaultFieldFonts
{
    public static DefaultFieldFonts Current => Host.State<DefaultFieldFonts>();

    public FieldFont Text { get; set; }
    public FieldFont Placeholder { get; set; }
    public FieldFont Title { get; set; }
    public FieldFont Checkbox { get; set; }
}
