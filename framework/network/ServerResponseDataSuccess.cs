namespace Korva.Network;

/// <summary>A 2xx answer whose body gave a value.</summary>
public sealed class ServerResponseDataSuccess<T>(ServerResponseString response, T data) : ServerResponseData<T>(
    ResponseResult.Success, response.StatusCode, response.Text, response.Headers, KorvaNetworkError.Ok, "")
{
    public T Data { get; } = data;
}
