using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Audio;

/// <summary>The master volume every source is multiplied by.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => EngineContext.Current.Service<AudioService>().MasterVolume;
        set => EngineContext.Current.Service<AudioService>().MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
