namespace Korva.Engine.Text;

/// <summary>What an input field holds, which decides how it is typed and shown.</summary>
public enum InputContentType
{
    Standard,
    Name,

    /// <summary>Blanks cannot be typed or pasted.</summary>
    EmailAddress,

    /// <summary>Shown as dots, and never copied.</summary>
    Password,
}
