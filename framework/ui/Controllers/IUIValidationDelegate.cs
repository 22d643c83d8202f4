namespace Korva.UI;

/// <summary>The two answers that a confirmation view passes to its controller.</summary>
public interface IUIValidationDelegate
{
    void Cancel();

    void Validate();
}
