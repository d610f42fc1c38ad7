using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Art;

/// <summary>
/// The run-event choices in "Event_Atlas": a card background and a badge for unit events (blue) and for plain
/// events (gold). Every other name of the atlas is an emblem.
/// </summary>
public static class EventArt
{
    public const string Atlas = "Event_Atlas";

    public static void Register()
    {
        Panel("Event_Panel1", new Color32(40, 62, 120, 255), new Color32(96, 140, 230, 255));
        Panel("Event_Panel2", new Color32(86, 60, 28, 255), new Color32(230, 180, 80, 255));
        Badge("Evnet_Type1", new Color32(96, 140, 230, 255));
        Badge("Evnet_Type2", new Color32(230, 180, 80, 255));
    }

    static void Panel(string name, Color32 fill, Color32 rim)
        => SpritePainters.Register(Atlas, name, new SpriteRecipe(128, 128, c =>
        {
            c.RoundedRect(0, 0, 128, 128, 36, rim);
            c.RoundedRect(6, 6, 116, 116, 31, fill);
        }, new Vector4(44, 44, 44, 44)));

    static void Badge(string name, Color32 color)
        => SpritePainters.Register(Atlas, name, new SpriteRecipe(64, 64, c =>
        {
            c.Circle(32, 32, 31, new Color32(255, 255, 255, 255));
            c.Circle(32, 32, 25, color);
        }));
}
