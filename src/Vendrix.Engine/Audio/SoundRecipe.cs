namespace Vendrix.Engine.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Noise,
}

/// <summary>
/// A short synthesized sound: one or more tones played one after another, each with a start and end pitch, a
/// waveform and a decaying envelope. Enough for clicks, chimes, hits and jingles.
/// </summary>
public sealed class SoundRecipe
{
    public readonly List<Note> Notes = new();

    /// <summary>Pads the end with silence so a clip can be longer than its notes (music beds, loops).</summary>
    public float Tail;

    public float Volume = 0.5f;

    public SoundRecipe Add(float startHz, float endHz, float seconds, Waveform wave = Waveform.Sine, float decay = 6f)
    {
        Notes.Add(new Note(startHz, endHz, seconds, wave, decay));
        return this;
    }

    public readonly record struct Note(float StartHz, float EndHz, float Seconds, Waveform Wave, float Decay);
}
