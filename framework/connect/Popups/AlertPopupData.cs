using Korva.UI;

namespace Korva.Connect;

/// <summary>What an alert says and does. The title may be empty, and the message may hold tags.</summary>
public sealed record AlertPopupData(
    string Title,
    string Message,
    Color TitleColor,
    Color MessageColor,
    ButtonStyleData ButtonStyle,
    Action<KorvaButton>? ButtonAction);
