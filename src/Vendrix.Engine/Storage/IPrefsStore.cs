using System.Diagnostics.CodeAnalysis;

namespace Vendrix.Engine.Storage;

/// <summary>
/// Where preference values live. Each key holds one value of one kind (int, float or string); a read of another kind
/// finds nothing. Keys are case-sensitive.
/// </summary>
public interface IPrefsStore : IDisposable
{
    bool TryGetInt(string key, out int value);
    bool TryGetFloat(string key, out float value);
    bool TryGetString(string key, [NotNullWhen(true)] out string? value);

    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes sure nothing set so far is still waiting to be written.</summary>
    void Flush();

    /// <summary>
    /// Runs <paramref name="sets"/> and writes every set and delete it made as one whole: after a crash or kill the
    /// store holds all of them or none. A store that keeps nothing past the process just runs them.
    /// </summary>
    void Batch(Action sets) => sets();

    /// <summary>Whether a write has failed since the store opened (a full or read-only disk); the values stay in memory.</summary>
    bool WriteHasFailed => false;
}
