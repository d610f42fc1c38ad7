namespace Vendrix.Engine.Tweening;

/// <summary>Something with a volume that fades can change: audio sources.</summary>
public interface IVolumeTarget
{
    float volume { get; set; }
}
