/*
 * Names two scene load modes; Single is the default value, 0.
 */
namespace Vendrix.Engine.Scenes;

public enum LoadSceneMode
{
    Single,
    Additive,
}
