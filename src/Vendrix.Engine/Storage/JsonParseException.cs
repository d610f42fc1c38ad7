namespace Vendrix.Engine.Storage;

/// <summary>
/// The whole text could not be read as the asked type: malformed JSON, truncated text or a value of the wrong kind.
/// Both JSON forms throw this, so callers that fall back to defaults need one catch.
/// </summary>
public sealed class JsonParseException : Exception
{
    public JsonParseException(string message) : base(message) { }
    public JsonParseException(string message, Exception inner) : base(message, inner) { }
}
