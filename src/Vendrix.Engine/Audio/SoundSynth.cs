/*
 * Renders a recipe's notes end to end into one buffer, leaving the tail as silence, and wraps it
 * in an AudioClip.
 */
namespace Vendrix.Engine.Audio;

/// <summary>Turns a <see cref="SoundRecipe"/> into samples. Deterministic: the noise comes from a fixed seed.</summary>
public static class SoundSynth
{
    public static AudioClip Make(string name, SoundRecipe recipe)
    {
        var total = recipe.Notes.Sum(n => n.Seconds) + Math.Max(0f, recipe.Tail);
        // At least one sample, even for a recipe without notes; 0.1 seconds gives 2205.
        var samples = new float[Math.Max(1, (int)(total * AudioClip.SampleRate))];
        // The seed depends on the length of the name alone, so names of equal length share one
        // noise sequence.
        var noise = new Random(name.Length * 7919 + 17);
        var offset = 0;
        foreach (var note in recipe.Notes)
        {
            var count = (int)(note.Seconds * AudioClip.SampleRate);
            double phase = 0;
            for (var i = 0; i < count && offset + i < samples.Length; i++)
            {
                var t = i / (double)Math.Max(1, count);
                var hz = note.StartHz + (note.EndHz - note.StartHz) * t;
                // Phase is summed sample by sample so that a gliding pitch stays continuous and
                // reaches EndHz without overshooting.
                phase += hz / AudioClip.SampleRate;
                var cycle = phase - Math.Floor(phase);
                var value = note.Wave switch
                {
                    Waveform.Square => cycle < 0.5 ? 1.0 : -1.0,
                    Waveform.Triangle => 4.0 * Math.Abs(cycle - 0.5) - 1.0,
                    Waveform.Noise => noise.NextDouble() * 2.0 - 1.0,
                    _ => Math.Sin(2 * Math.PI * cycle),
                };
                // A quick attack avoids clicks; the decay shapes the note.
                var attack = Math.Min(1.0, i / (AudioClip.SampleRate * 0.004));
                // Decay works on the fraction of the note played, not on seconds: at 6 the note
                // ends near 0.0025 of full level whatever its length.
                var envelope = attack * Math.Exp(-note.Decay * t);
                samples[offset + i] = (float)(value * envelope * recipe.Volume);
            }
            offset += count;
        }
        return new AudioClip(name, samples);
    }
}
