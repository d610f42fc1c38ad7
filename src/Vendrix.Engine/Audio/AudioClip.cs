namespace Vendrix.Engine.Audio;

/// <summary>A sound: mono samples at <see cref="SampleRate"/>, or only a length when made for timing.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 22050;

    public AudioClip(string name, float[] samples)
    {
        this.name = name;
        Samples = samples;
        length = samples.Length / (float)SampleRate;
    }

    public string name { get; }

    /// <summary>Seconds of real time the clip plays for.</summary>
    public float length { get; }

    public int samples => Samples.Length;
    public int frequency => SampleRate;
    public int channels => 1;

    internal float[] Samples { get; }

    /// <summary>Handle the audio device keeps for this clip once it has been uploaded.</summary>
    internal object? DeviceData { get; set; }
}
