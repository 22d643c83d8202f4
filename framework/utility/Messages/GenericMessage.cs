namespace Korva.Utility;

/// <summary>A message that carries one value.</summary>
public class GenericMessage<T>(T value) : Message
{
    public T Value => value;
}
