namespace Korva.Engine.Text;

/// <summary>Everything that decides which glyphs a text becomes.</summary>
internal readonly record struct TextSource(string Text, TextStyle Style, bool IsRich, IReadOnlyList<Font> Fallbacks);

/// <summary>Everything that decides where a text's glyphs go.</summary>
internal readonly record struct TextFrame(TextBox Box, float SmallestSize, float LargestSize, float Alignment);
