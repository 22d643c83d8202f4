namespace Korva.UI;

/// <summary>The two answers that a confirmation view passes to its controller.</summary>
public interface IUIValidationDelegate
{
    void Cancel();

    void Validate();
}

/// <summary>Waits for the answer of a confirmation, and decides whether to dismiss it.</summary>
public interface IValidationAwaiter
{
    void OnAnswer(UIViewController answeringController, bool isValidated);
}
