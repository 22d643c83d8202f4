namespace Korva.Utility;

/// <summary>The base of everything sent over the <see cref="MessageBus"/>.</summary>
public class Message;

/// <summary>A message that carries one value.</summary>
public class GenericMessage<T>(T value) : Message
{
    public T Value => value;
}
