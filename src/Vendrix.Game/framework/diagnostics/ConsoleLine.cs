using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>One captured log line of the developer console.</summary>
public sealed class ConsoleLine
{
    public string message = "";
    public string stackTrace = "";
    public LogLevel type;
}
