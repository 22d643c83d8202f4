namespace Korva.Network;

/// <summary>No answer, an error status, or a body that gave no value.</summary>
public sealed class ServerResponseDataFailure<T>(ServerResponseString response, bool isDeserializationFailure)
    : ServerResponseData<T>(
        ResponseResult.Failure, response.StatusCode, response.Text, response.Headers, response.Error,
        response.ErrorText)
{
    public bool IsDeserializationFailure { get; } = isDeserializationFailure;
}
