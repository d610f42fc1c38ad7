namespace Vendrix.Engine.Hosting;

public sealed class EngineOptions
{
    /// <summary>Saves, logs and screenshots; null means the user's data folder.</summary>
    public string? DataDir { get; set; }

    /// <summary>No window, no audio device, fixed frame time.</summary>
    public bool Headless { get; set; } = true;

    public int? Seed { get; set; }
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;

    /// <summary>Frame time of the headless host.</summary>
    public float FixedFrameDelta { get; set; } = 1f / 60f;

    /// <summary>Develop mode: the game's debug logs and developer keys.</summary>
    public bool Develop { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Keep preferences in the data folder's database (hosts do); otherwise they live in memory (tests).</summary>
    public bool PersistentPrefs { get; set; }

    /// <summary>Write the engine log to the data folder (hosts do; tests don't).</summary>
    public bool LogToFile { get; set; }
}
