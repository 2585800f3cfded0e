namespace ZVServer.Server;

/// <summary>
/// A document that cannot be filled: a text that is no number, a value out of range, or an array element of the
/// wrong kind. It fails the whole answer that holds the document.
/// </summary>
public sealed class ServerObjectParseException : Exception
{
    public ServerObjectParseException(string message)
        : base(message)
    {
    }
}
