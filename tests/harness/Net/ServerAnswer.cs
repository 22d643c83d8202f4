namespace Korva.Harness;

/// <summary>What a <see cref="LoopbackServer"/> sends back. Each header is a whole "Name: value" line.</summary>
public sealed record ServerAnswer(int Status, string Body = "", params string[] Headers)
{
    /// <summary>So many spaces after the body, which keep a JSON body valid however long it grows.</summary>
    public long Padding { get; init; }

    /// <summary>No Content-Length: the body ends with the connection, and its size is known once it is read.</summary>
    public bool WithoutLength { get; init; }

    /// <summary>The body's bytes, sent in place of <see cref="Body"/> in UTF-8: for a body that is not text.</summary>
    public byte[]? Bytes { get; init; }

    /// <summary>The head goes out and the body never follows.</summary>
    public bool StallsAfterHead { get; init; }
}
