namespace Korva.Components;

/// <summary>A field that shows nothing, never fails, and submits whatever its owner has stored in it.</summary>
public sealed class HiddenField : FormField, ITemplated<HiddenField>
{
    public static Template<HiddenField> Template { get; } = new(nameof(HiddenField), Build);

    public string Payload { get; set; } = "";

    public override bool Verify(out string error, bool silent)
    {
        error = "";
        return true;
    }

    public override string GetPayload() => Payload;

    public override void Clear() { }

    public override void SetError(string error) { }

    private static HiddenField Build() =>
        SceneObject.CreateRect("Field").RectTransform.Pin(Anchor.Top, Vector2.Zero).Object.Add<HiddenField>();
}
