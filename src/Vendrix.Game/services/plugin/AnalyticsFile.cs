using System.Globalization;
using Newtonsoft.Json;
using Vendrix.Engine.Hosting;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Services;

/// <summary>
/// "analytics.log" in the data folder: what the outside services would have received, one JSON object a line
/// (service, name, parameters, sequence number, game time). It is written here and read by nobody; nothing in it
/// leaves the machine. Keys, secrets and the install id are never handed to it.
/// </summary>
public static class AnalyticsFile
{
    public const string FileName = "analytics.log";

    static readonly StandInFile Target = new(FileName);
    static long _sequence;

    /// <summary>The file of the running engine's data folder.</summary>
    public static string PathNow => Target.PathNow;

    /// <summary>Sequence number of the last line written in this process.</summary>
    public static long LastSequence => Interlocked.Read(ref _sequence);

    public static void Append(string service, string name, IReadOnlyList<EventParameter> parameters)
    {
        if (!EngineContext.IsRunning) return;
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text) { Formatting = Formatting.None })
        {
            json.WriteStartObject();
            json.WritePropertyName("service");
            json.WriteValue(service);
            json.WritePropertyName("name");
            json.WriteValue(name);
            json.WritePropertyName("parameters");
            json.WriteStartObject();
            for (var i = 0; i < parameters.Count; i++)
            {
                json.WritePropertyName(parameters[i].Name);
                json.WriteValue(parameters[i].Value);
            }
            json.WriteEndObject();
            json.WritePropertyName("seq");
            json.WriteValue(Interlocked.Increment(ref _sequence));
            json.WritePropertyName("time");
            json.WriteValue(Math.Round(EngineTime.time, 3));
            json.WriteEndObject();
        }
        Target.Append(text.ToString());
    }

    internal static void ResetForTests() => Interlocked.Exchange(ref _sequence, 0);
}
