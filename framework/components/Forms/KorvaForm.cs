using Korva.UI;

namespace Korva.Components;

/// <summary>
/// Holds fields under labels, in the order they were added, verifies them and submits their payloads.
/// </summary>
public sealed class KorvaForm(
    Action<Dictionary<string, string>, KorvaButton?>? submitAction = null,
    Action<List<KorvaForm.ErrorField>>? errorAction = null) : FormField.IFormFieldDelegate
{
    private readonly OrderedDictionary<string, FormField> _fields = [];

    /// <summary>A field that was refused, and why.</summary>
    public readonly record struct ErrorField(FormField Field, string Error);

    public IReadOnlyDictionary<string, FormField> Fields => _fields;

    /// <summary>Gets the payloads by label, and the button that submitted them.</summary>
    public Action<Dictionary<string, string>, KorvaButton?>? SubmitAction { get; set; } = submitAction;

    public Action<List<ErrorField>>? ErrorAction { get; set; } = errorAction;

    public Action? OnPayloadChangeAction { get; set; }

    /// <exception cref="ArgumentException">The label is taken.</exception>
    public void AddField(FormField field, string label)
    {
        _fields.Add(label, field);
        field.Delegate = this;
    }

    /// <summary>
    /// Submits the payloads if every field is acceptable; otherwise every refused field shows its error.
    /// </summary>
    public bool Submit(KorvaButton? korvaButton)
    {
        var errors = GetErrorFields(silent: false);
        if (errors.Count > 0)
        {
            ErrorAction?.Invoke(errors);
            return false;
        }

        SubmitAction?.Invoke(GetPayload(), korvaButton);
        return true;
    }

    public List<ErrorField> GetErrorFields(bool silent) => [.. FindErrors(silent)];

    public Dictionary<string, string> GetPayload() =>
        _fields.ToDictionary(entry => entry.Key, entry => entry.Value.GetPayload());

    public bool Verify(bool silent) => Verify(out _, silent);

    /// <summary>Verifies the fields up to the first that fails.</summary>
    public bool Verify(out string error, bool silent)
    {
        var first = FindErrors(silent).FirstOrDefault();
        error = first.Error ?? "";
        return first.Field is null;
    }

    public void Clear()
    {
        foreach (var field in _fields.Values)
            field.Clear();
    }

    public void PayloadChanged() => OnPayloadChangeAction?.Invoke();

    private IEnumerable<ErrorField> FindErrors(bool silent)
    {
        foreach (var field in _fields.Values)
        {
            if (!field.Verify(out var error, silent))
                yield return new ErrorField(field, error);
        }
    }
}
