namespace Korva.Harness;

/// <summary>What a <see cref="LoopbackServer"/> sends back. Each header is a whole "Name: value" line.</summary>
public sealed record ServerAnswer(int Status, string Body = "", params string[] Headers);
