namespace Vendrix.Framework;

/// <summary>
/// The saved music and sound switches (1 on, 0 off) as the audio manager reads and writes them: the settings
/// record's SystemBGM and SystemSoundFx. Held here until the settings record is part of the game.
/// </summary>
internal static class AudioSettings
{
    static int _music = 1;
    static int _sound = 1;

    public static int Music
    {
        get => _music;
        set => _music = value;
    }

    public static int Sound
    {
        get => _sound;
        set => _sound = value;
    }

    internal static void ResetForTests()
    {
        _music = 1;
        _sound = 1;
    }
}
