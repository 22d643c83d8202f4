using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The bottom of the controller stack. It lasts the whole run; game screens come and go on it.</summary>
public sealed class RootController : UIViewController;
