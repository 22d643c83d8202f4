/*
 * Ties each role that a text can have to the name of a font style, so that screens name the role
 * and the style behind it is chosen here. Several roles share one style, yet each has its own
 * constant, so changing one leaves the others as they are. The values are compile-time constants:
 * an assembly that uses them keeps the old ones until it is rebuilt.
 */
namespace Korva.Connect;

/// <summary>The font style of each kind of text on the account screens.</summary>
public static class FontStylesKeys
{
    public const string Title = "LinealMedium";
    public const string Title_Colored = "LinealMedium_Colored";
    public const string TitleLarge = "LinealLargeOutline";
    public const string TitleLarge_Colored = "LinealLargeOutline_Colored";
    public const string SubTitle = "LinealLight";
    public const string SubTitle_Colored = "LinealLight_Colored";
    public const string SecondSubTitle = "LinealMedium";
    public const string SecondSubTitle_Colored = "LinealMedium_Colored";
    public const string TopMessage = "LinealBold";
    public const string TopMessage_Colored = "LinealBold_Colored";
    public const string DefaultText = "LinealLight";
    public const string DefaultText_Colored = "LinealLight_Colored";
    public const string DefaultTextMedium = "LinealMedium_Colored";
    public const string DefaultTextMedium_Colored = "LinealMedium_Colored";
    public const string TextLarge = "ScriptLarge";
    public const string TextLarge_Outline = "ScriptLargeOutline";
    /// <summary>
    /// Coloured form of the outlined style, so it pairs with TextLarge_Outline and not with
    /// TextLarge.
    /// </summary>
    public const string TextLarge_Colored = "ScriptLargeOutline_Colored";
    public const string LinkLight = "LinealLight";
    public const string LinkMedium = "LinealMedium";
    public const string LinkMedium_Colored = "LinealMedium_Colored";
    public const string Button = "ScriptLarge";
    public const string ButtonAlt = "LinealMedium";
    public const string Button_Bold_Colored = "LinealBold_Colored";
    public const string SecondaryButton = "LinealLight";
    public const string SecondaryButton_Colored = "LinealLight_Colored";
}
