using Korva.Components;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The fields of a form, in order and by key, and what its submission leads to.</summary>
public readonly record struct FormViewData(
    OrderedDictionary<string, FormField>? Fields,
    Action<Dictionary<string, string>, KorvaButton?>? SubmitAction,
    Action<List<KorvaForm.ErrorField>>? ErrorAction = null);
