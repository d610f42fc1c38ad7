using Vendrix.Engine.Assets;

namespace Vendrix.Engine.Audio;

/// <summary>
/// Recipes for the synthesized stand-in sounds, by clip name. The resource registry serves them under
/// "Audio/" + name and "Audio/Sound/" + name; a name without a recipe is a missing clip (silence).
/// </summary>
public static class SoundLibrary
{
    static readonly object Gate = new();
    static readonly Dictionary<string, SoundRecipe> Recipes = new(StringComparer.Ordinal);
    static bool _providerAdded;

    public static void Register(string clipName, SoundRecipe recipe)
    {
        lock (Gate)
        {
            Recipes[clipName] = recipe;
            if (_providerAdded) return;
            _providerAdded = true;
        }
        ResourceProviders.Add<AudioClip>(Provide);
    }

    public static bool Has(string clipName)
    {
        lock (Gate) return Recipes.ContainsKey(clipName);
    }

    static AudioClip? Provide(string path)
    {
        if (!path.StartsWith("Audio/", StringComparison.Ordinal)) return null;
        var name = path[(path.LastIndexOf('/') + 1)..];
        SoundRecipe? recipe;
        lock (Gate) Recipes.TryGetValue(name, out recipe);
        return recipe is null ? null : SoundSynth.Make(name, recipe);
    }
}
