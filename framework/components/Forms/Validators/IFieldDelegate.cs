namespace Korva.Components;

/// <summary>Decides whether a field's content is acceptable, and what the field submits.</summary>
public interface IFieldDelegate<in TField> where TField : FormField
{
    /// <param name="error">A localised text for the player, or empty.</param>
    bool Verify(TField field, out string error);

    string GetPayload(TField field);
}
