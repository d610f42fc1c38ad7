namespace Vendrix.Battle;

/// <summary>The looks a unit material comes in, per side.</summary>
public enum MaterialType
{
    Normal = 0,
    Fade = 1,
    Ice = 2,
    Gold = 3,
    Silvery = 4,
    Gold_Outline = 5,
    Silvery_Outline = 6,
    Rage = 7,
}
