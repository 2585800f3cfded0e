namespace Vorlic.Backend;

/// <summary>What a scripted fault does to the next matching request.</summary>
public enum FaultKind
{
    /// <summary>Answer with the given HTTP status and an empty body.</summary>
    Status,

    /// <summary>A rejection body: {"message", "status"}.</summary>
    Rejection,

    /// <summary>A body that is no JSON.</summary>
    NotJson,

    /// <summary>Close the connection without answering.</summary>
    Drop,

    /// <summary>An answer envelope of the caller's own text, for hostile answers.</summary>
    Raw,
}

/// <summary>One scripted fault: what it does, to which requests, and how many times.</summary>
public sealed record Fault(FaultKind Kind, int Status = 500, string? Body = null, string? Environment = null, string? PathPrefix = null, int Count = 1)
{
    public bool Matches(string environment, string path) =>
        (Environment == null || Environment == environment) && (PathPrefix == null || path.StartsWith(PathPrefix, StringComparison.Ordinal));
}

/// <summary>One request the back end saw, for tests and for the console.</summary>
public sealed record RequestLogEntry(string Environment, string Method, string Path, int Status, bool Signed, string? PlayerId);
