namespace Korva.Network;

/// <summary>Whether a request gave its caller what was asked for.</summary>
public enum ResponseResult
{
    Success,
    Failure,
}
