namespace Korva.UI;

/// <summary>Waits for the answer of a confirmation, and decides whether to dismiss it.</summary>
public interface IValidationAwaiter
{
    void OnAnswer(UIViewController answeringController, bool isValidated);
}
