/*
 * Fills SoundLibrary with synthesized clips, described as SoundRecipe objects rather than recorded
 * files. Register is the entry point and passes pairs of name and recipe to Add. Tone makes a
 * single segment running from one frequency to another, Sweep is the same under another name,
 * Notes strings equal beats into a tune, and Bed is Notes with a fixed wave, decay and volume. The
 * names are the lookup keys, so renaming one here breaks whatever asks for it.
 */
using Vendrix.Engine.Audio;

namespace Vendrix.Assets.Sounds;

/// <summary>
/// Every clip the game plays by name, synthesized: short clicks and chimes for the interface, thumps for the
/// battle, and gentle looping beds for the music. Served under "Audio/Sound/" + name.
/// </summary>
public static class SoundRecipes
{
    // Equal-tempered pitches, enough for the little tunes below.
    const float C4 = 261.63f, D4 = 293.66f, E4 = 329.63f, F4 = 349.23f, G4 = 392.00f, A4 = 440.00f, B4 = 493.88f;
    const float C5 = 523.25f, D5 = 587.33f, E5 = 659.25f, F5 = 698.46f, G5 = 783.99f, A5 = 880.00f, B5 = 987.77f;
    const float C6 = 1046.50f, E6 = 1318.51f, G6 = 1567.98f;
    const float A3 = 220.00f, C3 = 130.81f, E3 = 164.81f, G3 = 196.00f;
    /// <summary>
    /// Marks a silent beat. Notes compares with it exactly, which works since the same constant is
    /// passed through unchanged.
    /// </summary>
    const float Rest = 0f;

    public static void Register()
    {
        // Interface.
        Add("btn_click", Tone(1400, 900, 0.045f, Waveform.Triangle, 9f, 0.35f));
        // Two beats of 0.07 s, so 0.14 s in all, rising from E5 to A5; btn_cancle plays the same
        // pair falling.
        Add("btn_ok", Notes(0.07f, Waveform.Sine, 5f, 0.4f, E5, A5));
        Add("btn_cancle", Notes(0.07f, Waveform.Sine, 5f, 0.35f, A5, E5));
        Add("btn_fail", Notes(0.09f, Waveform.Square, 4f, 0.18f, G3, Rest, G3));
        Add("btn_tab", Tone(1000, 1300, 0.05f, Waveform.Triangle, 8f, 0.3f));
        Add("star_get", Notes(0.06f, Waveform.Sine, 4f, 0.35f, C6, E6, G6));
        Add("key_sound", Notes(0.05f, Waveform.Triangle, 7f, 0.22f, A5, Rest));
        Add("getcard", Notes(0.06f, Waveform.Triangle, 4f, 0.4f, G4, C5, E5));
        Add("sfx_fx_Card_open_A", Sweep(400, 1600, 0.18f, Waveform.Triangle, 3f, 0.35f));
        Add("UISfx_goumaichenggong", Notes(0.07f, Waveform.Sine, 4f, 0.4f, C5, E5, G5, C6));
        Add("UISfx_zhaohuan2", Sweep(300, 900, 0.3f, Waveform.Sine, 2f, 0.4f));
        Add("UISfx_kapaiduanzao", Notes(0.08f, Waveform.Square, 8f, 0.15f, C4, Rest, C4, G4));
        Add("UISfx_zhandouchoupai", Tone(1800, 600, 0.12f, Waveform.Noise, 6f, 0.2f));
        Add("UISfx_chongzhi", Notes(0.06f, Waveform.Sine, 3f, 0.35f, G5, B5, D5, G5));
        Add("choujianghuode", Notes(0.08f, Waveform.Triangle, 3f, 0.4f, C5, G5, C6, E6));
        Add("sfx_SCastEffB_linghunposui", Sweep(1200, 200, 0.35f, Waveform.Noise, 3f, 0.25f));
        Add("fx_SCastEffB_dingshenshu", Sweep(200, 700, 0.25f, Waveform.Square, 3f, 0.15f));
        Add("65", Tone(880, 880, 0.08f, Waveform.Sine, 6f, 0.3f));

        // Chapter map.
        Add("map_walk_cut", Notes(0.18f, Waveform.Noise, 14f, 0.12f, 1f, Rest));
        // The 1f entries are not pitches of a tune: a non-zero value keeps the Noise wave, where
        // Rest would replace it. Five beats of 0.09 s give two hits, a gap and two hits in 0.45 s.
        Add("Horse", Notes(0.09f, Waveform.Noise, 10f, 0.2f, 1f, 1f, Rest, 1f, 1f));

        // Battle.
        Add("wanjianqifa1", Sweep(2400, 500, 0.4f, Waveform.Noise, 2.5f, 0.25f));
        Add("2006", Notes(0.12f, Waveform.Square, 5f, 0.12f, C3, E3, C3, E3));
        Add("2010", Sweep(600, 1500, 0.3f, Waveform.Triangle, 1f, 0.25f));
        Add("2011", Tone(900, 150, 0.15f, Waveform.Noise, 5f, 0.3f));
        Add("2013", Sweep(300, 340, 0.5f, Waveform.Square, 0.5f, 0.08f));

        // Music: soft loops of a few bars.
        Add("100_Music_Main", Bed(0.3f, C4, E4, G4, E4, A3, C4, E4, C4, F4, A4, C5, A4, G4, B4, D5, B4));
        // Sixteen notes of 0.2 s make a pass of 3.2 s; the first argument is the beat, so a
        // smaller one speeds the piece up and shortens the loop.
        Add("200_Music_Combat", Bed(0.2f, A3, C4, E4, A4, G3, B4, D4, G4, F4, A4, C5, A4, E4, G4, B4, E5));
        Add("Bgm_Battle_1", Bed(0.2f, A3, E4, A4, E4, F4, C5, F4, C5, G3, D4, G4, D4, E4, B4, E4, B4));
        Add("Bgm_Battle_2", Bed(0.18f, E4, G4, B4, G4, D4, F4, A4, F4, C4, E4, G4, E4, B4, D5, B4, G4));
        Add("Bgm_Stage_1", Bed(0.32f, G4, B4, D5, B4, C5, E5, G5, E5, A4, C5, E5, C5, D5, F5, A5, F5));
        Add("Bgm_Stage_2", Bed(0.3f, D4, F4, A4, F4, G4, B4, D5, B4, C4, E4, G4, E4, A3, C4, E4, C4));
        Add("Bgm_Stage_3", Bed(0.34f, F4, A4, C5, A4, E4, G4, C5, G4, D4, F4, A4, F4, C4, E4, G4, C5));
        Add("Bgm_Stage_4", Bed(0.28f, C4, G4, E4, G4, A3, E4, C4, E4, F4, C5, A4, C5, G4, D5, B4, D5));
        // Built with Notes, not Bed, which lets it set its own decay and a volume of 0.4 against
        // the beds' 0.16; seven beats last 1.12 s.
        Add("Bgm_Victory", Notes(0.16f, Waveform.Triangle, 2f, 0.4f, C5, E5, G5, C6, Rest, G5, C6));
        Add("Bgm_Defeat", Notes(0.3f, Waveform.Triangle, 1.5f, 0.35f, E4, D4, C4, A3));
    }

    static void Add(string name, SoundRecipe recipe) => SoundLibrary.Register(name, recipe);

    static SoundRecipe Tone(float from, float to, float seconds, Waveform wave, float decay, float volume)
        => new SoundRecipe { Volume = volume }.Add(from, to, seconds, wave, decay);

    static SoundRecipe Sweep(float from, float to, float seconds, Waveform wave, float decay, float volume)
        => Tone(from, to, seconds, wave, decay, volume);

    static SoundRecipe Notes(float beat, Waveform wave, float decay, float volume, params float[] pitches)
    {
        var recipe = new SoundRecipe { Volume = volume };
        // Start and end frequency are equal, so a note holds its pitch. A Rest is forced to a
        // sine, which at 0 Hz has no cycles, because a wave like Noise could still be heard on a
        // silent beat.
        foreach (var hz in pitches) recipe.Add(hz, hz, beat, hz == Rest ? Waveform.Sine : wave, decay);
        return recipe;
    }

    // An arpeggio bed: quiet, rounded notes that loop without a seam (each note decays to near silence).
    static SoundRecipe Bed(float beat, params float[] pitches) => Notes(beat, Waveform.Triangle, 3.5f, 0.16f, pitches);
}
