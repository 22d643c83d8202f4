namespace Korva.Utility;

/// <summary>The base of everything sent over the <see cref="MessageBus"/>.</summary>
public class Message;
